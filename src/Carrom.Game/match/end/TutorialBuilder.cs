using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Match;

/// <summary>Builds the first-match lesson: a card over the upper board with the step, how to do it, and skip and done buttons.</summary>
public static class TutorialBuilder
{
    public static TutorialInGame Build(RectTransform root)
    {
        var parent = Stretch(root, "TutorialInGame", active: false);
        var lesson = root.gameObject.AddComponent<TutorialInGame>();
        lesson.parent = parent.gameObject;
        var card = Place(parent, "TextBg", Centre, new Vector2(0, 430), new Vector2(900, 330), active: false);
        // The card itself lets clicks through to the board; only its buttons take them.
        Fill(card, Palette.Shadow.WithAlpha(0.88f), 36f, takesPointer: false);
        lesson.textBg = card.gameObject;
        lesson.txtValue = Text(Place(card, "Title", Top, new Vector2(0, -55), new Vector2(840, 64)), "", 50, Palette.Gold, FontWeight.Bold);
        lesson.txtValue.wrap = false;
        lesson.txtHow = Text(Place(card, "How", Top, new Vector2(0, -150), new Vector2(840, 120)), "", 34, Palette.Cream, FontWeight.SemiBold);
        lesson.txtHow.wrap = true;
        TextButton(card, "Skip", new Vector2(1f, 0f), new Vector2(-110, 60), new Vector2(180, 80), Palette.InkSoft, "SKIP", 34, lesson.Click_Done);
        lesson.doneButton = TextButton(card, "Done", Bottom, new Vector2(0, 60), new Vector2(260, 90), Palette.Green, "GOT IT", 38, lesson.Click_Done).gameObject;
        return lesson;
    }
}
