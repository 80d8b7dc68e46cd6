using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>The developers' level buttons of a challenge, made only when the game runs with its debug flag.</summary>
public static class TestButtonsBuilder
{
    public static TestManager? Build(RectTransform canvas, SceneObject? sidePanels)
    {
        if (!TestManager.ButtonsAllowed) return null;
        var column = Place(canvas, "TestButtons", TopLeft, new Vector2(110, -520), new Vector2(180, 420));
        var test = column.gameObject.AddComponent<TestManager>();
        test.sidePanels = sidePanels;
        var buttons = new List<(string text, Action click)> { ("NEXT", test.NextLevel), ("PREV", test.PrevLevel), ("TABLE", test.ChangeTable) };
        // The panels button only where there are side panels to hide.
        if (sidePanels is not null) buttons.Add(("UI", test.ToggleUI));
        for (var i = 0; i < buttons.Count; i++)
            TextButton(column, buttons[i].text, Top, new Vector2(0, -50 - i * 104), new Vector2(170, 90), Palette.Hardwood, buttons[i].text, 30, buttons[i].click);
        return test;
    }
}
