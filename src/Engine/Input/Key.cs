namespace Sudsy.Engine;

/// <summary>The keys the game and its tools read. Escape is the device's back key.</summary>
public enum Key
{
    None,
    Escape,
    F11,
    Space,
    Enter,
    Backspace,
    Tab,
    LeftShift,
    LeftControl,
    Up, Down, Left, Right,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
