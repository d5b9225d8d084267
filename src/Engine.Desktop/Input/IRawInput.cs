using System.Numerics;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>The window's input as the native library reports it (top-left origin, y down); faked in tests.</summary>
internal interface IRawInput
{
    Vector2 MousePosition { get; }
    bool IsMouseDown { get; }
    Vector2 Wheel { get; }
    bool IsKeyPressed(KeyboardKey key);
    bool IsKeyRepeated(KeyboardKey key);
    bool IsKeyReleased(KeyboardKey key);

    /// <summary>The next typed character, or 0 when none is queued.</summary>
    int NextChar();

    /// <summary>Files dropped on the window since the last call.</summary>
    IReadOnlyList<string> TakeDroppedFiles();
}
