using System.Numerics;
using Carrom.Platform.Rendering;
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
        var template = new SceneObject("StickyShadow", holder, active: false);
        var shadow = template.AddComponent<StickyShadow>();
        shadow.poolAO = Shade(template.transform, "poolAO", 0.56f, new Color(0, 0, 0, 0.45f));
        shadow.poolShadow = Shade(template.transform, "poolShadow", 0.66f, new Color(0, 0, 0, 0.3f));
        return template;
    }

    static SceneObject ShineTemplate(Transform holder)
    {
        var template = new SceneObject("StickyShine", holder, active: false);
        var shine = template.AddComponent<StickyShine>();
        shine.shine = new SceneObject("shine", template.transform);
        var look = shine.shine.AddComponent<DiscLook>();
        look.soft = true;
        look.radius = 0.22f;
        look.offset = new Vector2(-0.16f, -0.16f);
        look.fill = new Color(1, 1, 1, 0.45f);
        look.sortingOrder = BoardLayers.Shine;
        return template;
    }

    static SceneObject Shade(Transform parent, string name, float radius, Color color)
    {
        var shade = new SceneObject(name, parent);
        var look = shade.AddComponent<DiscLook>();
        look.soft = true;
        look.radius = radius;
        look.fill = color;
        look.sortingOrder = BoardLayers.Shadows;
        return shade;
    }
}
