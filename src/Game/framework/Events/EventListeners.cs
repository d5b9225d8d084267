using QV;

namespace Atelier;

/// <summary>
/// The listeners one owner put on the event bus, so that it takes every one of them off again in one call (when its
/// screen closes, or its tree is torn down without closing). Removing twice is harmless.
/// </summary>
public sealed class EventListeners
{
    private readonly List<Action> _removals = new();

    /// <summary>How many listeners are on the bus.</summary>
    public int Count => _removals.Count;

    public void Add(Enum key, Action callback)
    {
        EventCenter.AddListener(key, callback);
        _removals.Add(() => EventCenter.RemoveListener(key, callback));
    }

    public void Add<T>(Enum key, Action<T> callback)
    {
        EventCenter.AddListener(key, callback);
        _removals.Add(() => EventCenter.RemoveListener(key, callback));
    }

    public void Add<T1, T2>(Enum key, Action<T1, T2> callback)
    {
        EventCenter.AddListener(key, callback);
        _removals.Add(() => EventCenter.RemoveListener(key, callback));
    }

    /// <summary>Takes every listener off the bus, newest first.</summary>
    public void RemoveAll()
    {
        for (var i = _removals.Count - 1; i >= 0; i--) _removals[i]();
        _removals.Clear();
    }
}
