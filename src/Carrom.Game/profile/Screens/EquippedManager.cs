/*
 * Fills the two profile cards from the item ids stored in ShopData. ShowEquipped turns each id
 * into a catalog design, pairs it with a picture and passes both to the card. The pictures are
 * drawing delegates, built once per catalog and shared through static fields, and Scaled wraps
 * each so that art painted around the origin fits the card. Nothing here watches the selection, so
 * ShowEquipped must be called again after it changes.
 */
using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>The profile's cards of the striker and the puck set in use.</summary>
public sealed class EquippedManager : Behaviour
{
    public EquippedItemCard strikerCard = null!, pucksCard = null!;

    /// <summary>
    /// Null until the first card of that kind is shown, then kept for the rest of the run.
    /// </summary>
    static PictureDrawer[]? strikerPictures, puckPictures;

    public void ShowEquipped()
    {
        strikerCard.Show(Striker(ShopData.StrikerSelected));
        pucksCard.Show(Pucks(ShopData.PuckSelected));
    }

    /// <summary>A stored id no design has shows the first, as the board does.</summary>
    static EquippedItem Striker(int id)
    {
        var design = StrikerCatalog.All[InRange(id, StrikerCatalog.Count)];
        // The array follows catalog order but is read by design.id, so each design's id must equal
        // its position in the catalog.
        strikerPictures ??= StrikerCatalog.All.Select(d => Scaled(p => StrikerArt.Paint(p, d, 0.9f))).ToArray();
        return new(strikerPictures[design.id], design.name, nameof(ITEM_TYPE.STRIKER));
    }

    static EquippedItem Pucks(int id)
    {
        var set = PuckSetCatalog.All[InRange(id, PuckSetCatalog.Count)];
        puckPictures ??= PuckSetCatalog.All.Select(s => Scaled(p => PuckTrio(p, s))).ToArray();
        return new(puckPictures[set.id], set.name, nameof(ITEM_TYPE.PUCKS));
    }

    static int InRange(int id, int count) => id >= 0 && id < count ? id : 0;

    static void PuckTrio(IPainter p, PuckSetDesign set)
    {
        // Painting order matters where pieces overlap: the red one comes last and lies on top.
        Piece(p, Ball_Color.BLACK, set, new Vector2(-0.38f, -0.3f));
        Piece(p, Ball_Color.YELLOW, set, new Vector2(0.38f, -0.3f));
        Piece(p, Ball_Color.RED, set, new Vector2(0f, 0.34f));
    }

    static void Piece(IPainter p, Ball_Color color, PuckSetDesign set, Vector2 at)
    {
        // The offset must be popped again, or the next piece would be shifted by this one's
        // position too.
        p.PushTransform(Matrix3x2.CreateTranslation(at));
        PuckArt.Paint(p, color, set, 0.5f);
        p.PopTransform();
    }

    /// <summary>A picture painted in a unit circle, fitted to the card.</summary>
    static PictureDrawer Scaled(Action<IPainter> paintUnit) => (p, r, tint) =>
    {
        var half = MathF.Min(r.width, r.height) / 2f;
        p.PushOpacity(tint.a);
        // Scaling comes first, then the move: in an 80 by 100 rectangle half is 40, so unit point
        // (0.5, 0) lands 20 to the right of the centre.
        p.PushTransform(Matrix3x2.CreateScale(half) * Matrix3x2.CreateTranslation(r.center));
        paintUnit(p);
        p.PopTransform();
        p.PopOpacity();
    };
}
