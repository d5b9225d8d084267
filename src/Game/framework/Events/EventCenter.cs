namespace QV;

/// <summary>
/// The static event bus. A key is an enumeration value together with its type, so values of two
/// enumerations with the same number stay apart. Each key holds one combined callback of one
/// signature; listeners run in the order they were added, from the list as it stood when the
/// broadcast began.
/// </summary>
public static class EventCenter
{
    private static readonly Dictionary<Enum, Delegate> eventTable = new();

    /// <summary>Drops every listener, as a fresh process has none (the process-wide reset).</summary>
    internal static void ForgetAll() => eventTable.Clear();

    public static void AddListener(Enum key, Action callback) => Add(key, callback);

    public static void RemoveListener(Enum key, Action callback) => Remove(key, callback);

    public static void Broadcast(Enum key)
    {
        if (Listeners<Action>(key) is { } callback) callback();
    }

    public static void AddListener<T1>(Enum key, Action<T1> callback) => Add(key, callback);

    public static void RemoveListener<T1>(Enum key, Action<T1> callback) => Remove(key, callback);

    public static void Broadcast<T1>(Enum key, T1 arg1)
    {
        if (Listeners<Action<T1>>(key) is { } callback) callback(arg1);
    }

    public static void AddListener<T1, T2>(Enum key, Action<T1, T2> callback) => Add(key, callback);

    public static void RemoveListener<T1, T2>(Enum key, Action<T1, T2> callback) => Remove(key, callback);

    public static void Broadcast<T1, T2>(Enum key, T1 arg1, T2 arg2)
    {
        if (Listeners<Action<T1, T2>>(key) is { } callback) callback(arg1, arg2);
    }

    public static void AddListener<T1, T2, T3>(Enum key, Action<T1, T2, T3> callback) => Add(key, callback);

    public static void RemoveListener<T1, T2, T3>(Enum key, Action<T1, T2, T3> callback) => Remove(key, callback);

    public static void Broadcast<T1, T2, T3>(Enum key, T1 arg1, T2 arg2, T3 arg3)
    {
        if (Listeners<Action<T1, T2, T3>>(key) is { } callback) callback(arg1, arg2, arg3);
    }

    public static void AddListener<T1, T2, T3, T4>(Enum key, Action<T1, T2, T3, T4> callback) => Add(key, callback);

    public static void RemoveListener<T1, T2, T3, T4>(Enum key, Action<T1, T2, T3, T4> callback) => Remove(key, callback);

    public static void Broadcast<T1, T2, T3, T4>(Enum key, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (Listeners<Action<T1, T2, T3, T4>>(key) is { } callback) callback(arg1, arg2, arg3, arg4);
    }

    public static void AddListener<T1, T2, T3, T4, T5>(Enum key, Action<T1, T2, T3, T4, T5> callback) => Add(key, callback);

    public static void RemoveListener<T1, T2, T3, T4, T5>(Enum key, Action<T1, T2, T3, T4, T5> callback) => Remove(key, callback);

    public static void Broadcast<T1, T2, T3, T4, T5>(Enum key, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        if (Listeners<Action<T1, T2, T3, T4, T5>>(key) is { } callback) callback(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>Whether a key has listeners (for tests and the repair).</summary>
    public static bool HasListeners(Enum key) => eventTable.ContainsKey(key);

    private static void Add(Enum key, Delegate callback)
    {
        if (eventTable.TryGetValue(key, out var current) && current.GetType() != callback.GetType())
            throw new EventCenterException(string.Format(
                "尝试为事件{0}添加不同类型的委托，当前事件所对应委托是{1}，要添加的委托类型为{2}",
                key, Signature(current.GetType()), Signature(callback.GetType())));
        eventTable[key] = Delegate.Combine(current, callback)!;
    }

    private static void Remove(Enum key, Delegate callback)
    {
        if (!eventTable.TryGetValue(key, out var current))
        {
            Atelier.Engine.Log.Warning(string.Format("移除监听错误：没有事件码{0}", key));
            return;
        }
        if (current.GetType() != callback.GetType())
            throw new EventCenterException(string.Format(
                "移除监听错误：尝试为事件{0}移除不同类型的委托，当前委托类型为{1}，要移除的委托类型为{2}",
                key, Signature(current.GetType()), Signature(callback.GetType())));
        // Delegate.Remove takes away the last occurrence, and nothing when it is absent.
        var rest = Delegate.Remove(current, callback);
        if (rest == null) eventTable.Remove(key);
        else eventTable[key] = rest;
    }

    private static TAction? Listeners<TAction>(Enum key) where TAction : Delegate
    {
        if (!eventTable.TryGetValue(key, out var current)) return null;
        return current as TAction ?? throw new EventCenterException(string.Format("广播事件错误：事件{0}对应的委托有不同类型", key));
    }

    /// <summary>"Action&lt;Int32, Boolean&gt;" rather than the runtime's mangled name.</summary>
    private static string Signature(Type t) =>
        t.IsGenericType ? $"Action<{string.Join(", ", t.GetGenericArguments().Select(a => a.Name))}>" : t.Name;
}
