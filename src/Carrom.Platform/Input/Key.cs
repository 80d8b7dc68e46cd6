namespace Carrom.Platform.Input;

/// <summary>The keys the game reads. Escape doubles as the device back key.</summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    Escape, Enter, Backspace, Delete, Home, End, Tab, Space,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F11,
    Shift,
}
