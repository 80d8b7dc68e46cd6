namespace Carrom.Game.App.Transitions;

/// <summary>The screen edge a full view slides in from.</summary>
public enum ANIMATE_FROM { NONE = 0, TOP = 1, BOTTOM = 2, LEFT = 3, RIGHT = 4 }
