using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Copies the window's input into the world's <see cref="InputState"/> before each frame: the left mouse button
/// is the pointer (y flipped to the bottom-left origin), the wheel scrolls, keys map to <see cref="Key"/> (a held
/// key's auto-repeat arrives as a fresh press, so text fields repeat), typed characters go to the focused text
/// field, and dropped files are handed on.
/// </summary>
internal sealed class DesktopInput
{
    public static readonly IReadOnlyDictionary<Key, KeyboardKey> KeyMap = BuildKeyMap();

    /// <summary>Keys whose auto-repeat counts as presses (editing and caret movement).</summary>
    private static readonly HashSet<Key> Repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End];

    private readonly IRawInput _raw;
    private readonly StringBuilder _typed = new();
    private bool _wasDown;

    public DesktopInput(IRawInput raw) => _raw = raw;

    /// <summary>Fills <paramref name="input"/> for the coming frame; the screen is <paramref name="screenHeight"/> pixels tall.</summary>
    public void Poll(InputState input, int screenHeight)
    {
        var m = _raw.MousePosition;
        var position = new Vector2(m.X, screenHeight - m.Y);
        var down = _raw.IsMouseDown;
        if (down && !_wasDown) input.PressPointer(position);
        else if (!down && _wasDown) input.ReleasePointer(position);
        else input.PointerPosition = position;
        _wasDown = down;

        input.Scroll = _raw.Wheel;

        foreach (var (key, raw) in KeyMap)
        {
            if (_raw.IsKeyPressed(raw)) input.PressKey(key);
            else if (Repeating.Contains(key) && _raw.IsKeyRepeated(raw) && input.GetKey(key))
            {
                input.ReleaseKey(key);
                input.PressKey(key);
            }
            if (_raw.IsKeyReleased(raw)) input.ReleaseKey(key);
        }

        _typed.Clear();
        for (var c = _raw.NextChar(); c != 0; c = _raw.NextChar())
        {
            if (c < 0x20 || c == 0x7F || c > 0x10FFFF || c is >= 0xD800 and <= 0xDFFF) continue;
            _typed.Append(char.ConvertFromUtf32(c));
        }
        if (_typed.Length > 0) input.Type(_typed.ToString());

        foreach (var path in _raw.TakeDroppedFiles()) input.DropFile(path);
    }

    private static Dictionary<Key, KeyboardKey> BuildKeyMap()
    {
        var map = new Dictionary<Key, KeyboardKey>();
        for (var k = Key.A; k <= Key.Z; k++) map[k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) map[k] = KeyboardKey.F1 + (k - Key.F1);
        map[Key.Space] = KeyboardKey.Space;
        map[Key.Enter] = KeyboardKey.Enter;
        map[Key.Escape] = KeyboardKey.Escape;
        map[Key.Backspace] = KeyboardKey.Backspace;
        map[Key.Delete] = KeyboardKey.Delete;
        map[Key.Tab] = KeyboardKey.Tab;
        map[Key.Left] = KeyboardKey.Left;
        map[Key.Right] = KeyboardKey.Right;
        map[Key.Up] = KeyboardKey.Up;
        map[Key.Down] = KeyboardKey.Down;
        map[Key.Home] = KeyboardKey.Home;
        map[Key.End] = KeyboardKey.End;
        map[Key.LeftShift] = KeyboardKey.LeftShift;
        map[Key.RightShift] = KeyboardKey.RightShift;
        map[Key.LeftControl] = KeyboardKey.LeftControl;
        map[Key.RightControl] = KeyboardKey.RightControl;
        map[Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
