/*
 * Forwards each member of the input interface straight to a static Raylib call and keeps no state
 * of its own, so the answers are as fresh as the library's last look at the window.
 */
using System.Numerics;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>The window's input through the native library.</summary>
internal sealed class RaylibInput : IRawInput
{
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public bool IsCursorInWindow => Raylib.IsCursorOnScreen();
    public Vector2 Wheel => Raylib.GetMouseWheelMoveV();
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    /// <summary>
    /// Raylib returns 0 for an empty queue, which the cast turns into the Null that ends the
    /// caller's loop.
    /// </summary>
    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();
    public int NextChar() => Raylib.GetCharPressed();

    public IReadOnlyList<string> TakeDroppedFiles() => Raylib.IsFileDropped() ? Raylib.GetDroppedFiles() : [];
}
