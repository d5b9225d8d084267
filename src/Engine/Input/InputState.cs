using System.Numerics;

namespace Atelier.Engine;

/// <summary>
/// What the player did this frame, written by the host before the frame runs and read by the event
/// system and the game. The pointer is in screen pixels, origin bottom-left, y up. Presses and releases are
/// kept in order, so a quick click that went down and up within one frame still counts.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly List<string> _droppedFiles = new();
    private readonly List<PointerTransition> _transitions = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }

    /// <summary>This frame's presses and releases of the pointer, in order.</summary>
    public IReadOnlyList<PointerTransition> PointerTransitions => _transitions;

    /// <summary>Wheel movement this frame (y positive = away from the player).</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    public IReadOnlyList<string> DroppedFiles => _droppedFiles;

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);
    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);
    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld) return;
        PointerHeld = true;
        PointerDownThisFrame = true;
        _transitions.Add(new PointerTransition(true, position));
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerUpThisFrame = true;
        _transitions.Add(new PointerTransition(false, position));
    }

    public void PressKey(Key key)
    {
        if (_held.Add(key)) _down.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (_held.Remove(key)) _up.Add(key);
    }

    public void Type(string text) => TypedText += text;

    public void DropFile(string path) => _droppedFiles.Add(path);

    /// <summary>Clears what lasts one frame only; held keys and the pointer stay.</summary>
    internal void EndFrame()
    {
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        Scroll = Vector2.Zero;
        TypedText = "";
        _down.Clear();
        _up.Clear();
        _droppedFiles.Clear();
        _transitions.Clear();
    }
}
