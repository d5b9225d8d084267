using System.Numerics;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>The window's input as the native library reports it (top-left origin, y down); faked in tests.</summary>
internal interface IRawInput
{
    Vector2 MousePosition { get; }

    /// <summary>The left button's state when the library last looked (once a frame).</summary>
    bool IsMouseDown { get; }

    /// <summary>The pointer is over the window.</summary>
    bool IsCursorInWindow { get; }

    Vector2 Wheel { get; }
    bool IsKeyDown(KeyboardKey key);
    bool IsKeyPressed(KeyboardKey key);
    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, in order, or <see cref="KeyboardKey.Null"/> when none is queued.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>The next typed character, or 0 when none is queued.</summary>
    int NextChar();

    /// <summary>Files dropped on the window since the last call.</summary>
    IReadOnlyList<string> TakeDroppedFiles();
}
