namespace Carrom.Game.App.Transitions;

/// <summary>The in-match panels <see cref="CanvasAnimator"/> can move; only the left and bottom ones do.</summary>
public enum CANVAS_ANIMATOR_VIEW { NONE = 0, TOP = 1, BOTTOM = 2, LEFT = 3, RIGHT = 4, MIDDLE = 5 }
