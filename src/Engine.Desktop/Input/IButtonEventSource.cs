namespace Atelier.Engine.Desktop;

/// <summary>
/// Presses and releases of the left button straight from the display server, which reports each one even when a
/// quick click goes down and up between two frames (the window library only reports the state once a frame).
/// </summary>
internal interface IButtonEventSource : IDisposable
{
    /// <summary>
    /// Adds the presses (true) and releases (false) since the last call, in order. False when the source cannot
    /// deliver; the window's own once-a-frame state then decides.
    /// </summary>
    bool TakeTransitions(List<bool> into);
}
