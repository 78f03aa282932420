/*
 * Names the buttons, keys and touch states that Input tracks across frames.
 */
namespace Engine;

public enum MouseButton { Left, Right, Middle }

/// <summary>
/// Input uses each value as a bit number in a ulong, so a 65th key would share A's bit.
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End, Left, Right, Up, Down, Shift, Control,
}

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger on the screen, at a position in pixels.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
