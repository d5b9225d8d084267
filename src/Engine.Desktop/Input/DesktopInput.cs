using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Copies the window's input into the world's <see cref="InputState"/> before each frame: the left mouse button
/// is the pointer (y flipped to the bottom-left origin), the wheel scrolls, keys map to <see cref="Key"/> (a held
/// key's auto-repeat arrives as a fresh press, so text fields repeat), typed characters go to the focused text
/// field, and dropped files are handed on. Every click and key press counts, even one that went down and up
/// between two frames: button presses and releases come from the display server's own event stream when there is
/// one (else from the window's once-a-frame state), and key presses from the window's key queue.
/// </summary>
internal sealed class DesktopInput
{
    public static readonly IReadOnlyDictionary<Key, KeyboardKey> KeyMap = BuildKeyMap();

    private static readonly IReadOnlyDictionary<KeyboardKey, Key> ByWindowKey = KeyMap.ToDictionary(p => p.Value, p => p.Key);

    /// <summary>Keys whose auto-repeat counts as presses (editing and caret movement).</summary>
    private static readonly HashSet<Key> Repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End];

    private readonly IRawInput _raw;
    private readonly IButtonEventSource? _buttons;
    private readonly List<bool> _transitions = new();
    private readonly HashSet<Key> _queued = new();
    private readonly StringBuilder _typed = new();

    public DesktopInput(IRawInput raw, IButtonEventSource? buttons = null)
    {
        _raw = raw;
        _buttons = buttons;
    }

    /// <summary>Fills <paramref name="input"/> for the coming frame; the screen is <paramref name="screenHeight"/> pixels tall.</summary>
    public void Poll(InputState input, int screenHeight)
    {
        var m = _raw.MousePosition;
        var position = new Vector2(m.X, screenHeight - m.Y);
        input.PointerPosition = position;
        PollButton(input, position);

        input.Scroll = _raw.Wheel;

        PollKeys(input);

        _typed.Clear();
        for (var c = _raw.NextChar(); c != 0; c = _raw.NextChar())
        {
            if (c < 0x20 || c == 0x7F || c > 0x10FFFF || c is >= 0xD800 and <= 0xDFFF) continue;
            _typed.Append(char.ConvertFromUtf32(c));
        }
        if (_typed.Length > 0) input.Type(_typed.ToString());

        foreach (var path in _raw.TakeDroppedFiles()) input.DropFile(path);
    }

    private void PollButton(InputState input, Vector2 position)
    {
        _transitions.Clear();
        if (_buttons != null && _buttons.TakeTransitions(_transitions))
        {
            foreach (var down in _transitions)
            {
                // The server reports presses anywhere on the screen; a release always ends the press it belongs to.
                if (!down) input.ReleasePointer(position);
                else if (_raw.IsCursorInWindow) input.PressPointer(position);
            }
            // The window looked after this source last did, so with nothing new from the source the two agree,
            // unless the source missed something the window saw (a click that focused the window): follow the window.
            if (_transitions.Count > 0) return;
        }
        if (_raw.IsMouseDown && !input.PointerHeld) input.PressPointer(position);
        else if (!_raw.IsMouseDown && input.PointerHeld) input.ReleasePointer(position);
    }

    private void PollKeys(InputState input)
    {
        // The queue holds every press since the last frame, also of a key already let go again.
        _queued.Clear();
        for (var raw = _raw.NextKeyPressed(); raw != KeyboardKey.Null; raw = _raw.NextKeyPressed())
        {
            if (!ByWindowKey.TryGetValue(raw, out var key)) continue;
            if (input.GetKey(key)) input.ReleaseKey(key); // let go and pressed again within the frame
            input.PressKey(key);
            _queued.Add(key);
        }
        foreach (var (key, raw) in KeyMap)
        {
            if (!_queued.Contains(key))
            {
                if (_raw.IsKeyPressed(raw)) input.PressKey(key); // a press the full queue had no room for
                else if (Repeating.Contains(key) && _raw.IsKeyRepeated(raw) && input.GetKey(key))
                {
                    input.ReleaseKey(key);
                    input.PressKey(key);
                }
            }
            if (input.GetKey(key) && !_raw.IsKeyDown(raw)) input.ReleaseKey(key);
        }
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
