/*
 * Prepares the pictures that accompany the discs. Each manager receives an inactive template
 * parented under it, and the template's parts are wired to its follower component here, so a part
 * added later must be wired here too.
 */
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>The shadow and shine managers with their follower templates, sized for a unit disc.</summary>
public static class FollowerBuilder
{
    public static void Build(Transform parent)
    {
        var shadows = new SceneObject("ShadowManager", parent).AddComponent<ShadowManager>();
        shadows.stickyShadow_template = ShadowTemplate(shadows.transform);
        var shines = new SceneObject("ShineManager", parent).AddComponent<ShineManager>();
        shines.stickyShine_template = ShineTemplate(shines.transform);
    }

    static SceneObject ShadowTemplate(Transform holder)
    {
        // Inactive, so the template itself is neither drawn nor updated.
        var template = new SceneObject("StickyShadow", holder, active: false);
        var shadow = template.AddComponent<StickyShadow>();
        shadow.poolAO = Shade(template.transform, "poolAO", drop: false);
        shadow.poolShadow = Shade(template.transform, "poolShadow", drop: true);
        return template;
    }

    static SceneObject ShineTemplate(Transform holder)
    {
        var template = new SceneObject("StickyShine", holder, active: false);
        var shine = template.AddComponent<StickyShine>();
        shine.shine = new SceneObject("shine", template.transform);
        // Shine sorts at 6, above Bodies at 5, so the highlight lies over the disc.
        shine.shine.AddComponent<ShineLook>().sortingOrder = BoardLayers.Shine;
        return template;
    }

    /// <summary>
    /// Both shades share one layer beneath the bodies; only the drop flag tells the look which of
    /// the two it paints.
    /// </summary>
    static SceneObject Shade(Transform parent, string name, bool drop)
    {
        var shade = new SceneObject(name, parent);
        var look = shade.AddComponent<ShadowLook>();
        look.drop = drop;
        look.sortingOrder = BoardLayers.Shadows;
        return shade;
    }
}
