namespace Atelier.Engine.Desktop;

/// <summary>
/// Turns the window's focus and minimised flags, read each frame, into change events. A window starts focused
/// and shown; one that never had the focus (a virtual display) reports no loss of it.
/// </summary>
internal sealed class WindowStateTracker
{
    private bool _focused = true;
    private bool _everFocused;
    private bool _minimised;

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;

    /// <summary>Losing the focus comes before minimising; coming back, the window is restored before it is focused.</summary>
    public void Update(bool focused, bool minimised)
    {
        if (focused) _everFocused = true;
        var focusChanges = focused != _focused && _everFocused;
        if (focusChanges && !focused)
        {
            _focused = false;
            Raise(FocusChanged, false, "focus change");
        }
        if (minimised != _minimised)
        {
            _minimised = minimised;
            Raise(PauseChanged, minimised, "pause change");
        }
        if (focusChanges && focused)
        {
            _focused = true;
            Raise(FocusChanged, true, "focus change");
        }
    }

    // Each handler on its own, so one that throws does not keep the others from hearing.
    private static void Raise(Action<bool>? handler, bool value, string what)
    {
        if (handler == null) return;
        foreach (var h in handler.GetInvocationList())
        {
            try { ((Action<bool>)h)(value); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }
}
