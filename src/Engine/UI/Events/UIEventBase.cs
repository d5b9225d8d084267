namespace Atelier.Engine.UI;

/// <summary>
/// The listener list of a UI event. An invoke runs the listeners present when it began: one added
/// during the invoke first runs on the next one, one removed during it still runs this time.
/// </summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();
    private TListener[]? _snapshot;

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
    }

    /// <summary>Removes every registration of this listener.</summary>
    public void RemoveListener(TListener listener)
    {
        if (_listeners.RemoveAll(l => l.Equals(listener)) > 0) _snapshot = null;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    protected TListener[] Snapshot() => _snapshot ??= _listeners.ToArray();

    /// <summary>One failing listener is logged and never keeps the others from running.</summary>
    protected static void Run(Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Exception(e, "UI event listener"); }
    }
}
