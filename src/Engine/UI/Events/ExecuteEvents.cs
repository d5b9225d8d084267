namespace Atelier.Engine.UI;

/// <summary>
/// Delivers an event to the handlers on a node. Only components that are active and enabled receive
/// events; a handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDownHandler = (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUpHandler = (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClickHandler = (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnterHandler = (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExitHandler = (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDragHandler = (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDragHandler = (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> DragHandler = (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDragHandler = (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> ScrollHandler = (h, d) => h.OnScroll((PointerEventData)d);
    public static readonly Action<ISelectHandler, BaseEventData> SelectHandler = (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> DeselectHandler = (h, d) => h.OnDeselect(d);

    /// <summary>Calls every handler of type T on the node itself; false when it has none.</summary>
    public static bool Execute<T>(Node? target, BaseEventData data, Action<T, BaseEventData> function) where T : class, IEventSystemHandler
    {
        if (target == null || target.IsDestroyed) return false;
        var handlers = Handlers<T>(target);
        if (handlers == null) return false;
        foreach (var handler in handlers)
        {
            try { function(handler, data); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} on '{target.Name}'"); }
        }
        return true;
    }

    /// <summary>Executes on the first node from <paramref name="root"/> upwards that handles T; returns it.</summary>
    public static Node? ExecuteHierarchy<T>(Node? root, BaseEventData data, Action<T, BaseEventData> function) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        if (target != null) Execute(target, data, function);
        return target;
    }

    /// <summary>The first node from <paramref name="root"/> upwards with an active handler of type T.</summary>
    public static Node? GetEventHandler<T>(Node? root) where T : class, IEventSystemHandler
    {
        for (var n = root; n != null; n = n.Parent)
            if (CanHandle<T>(n)) return n;
        return null;
    }

    public static bool CanHandle<T>(Node node) where T : class, IEventSystemHandler
    {
        if (node.IsDestroyed) return false;
        foreach (var c in node.Components.Indexed())
            if (c is T && Receives(c)) return true;
        return false;
    }

    internal static bool Receives(Component c) =>
        !c.DestroyQueued && !c.IsDestroyed && (c is Behaviour b ? b.IsActiveAndEnabled : c.Node.ActiveInHierarchy);

    // A copy, so that a handler may add or remove components while the event runs.
    private static List<T>? Handlers<T>(Node node) where T : class
    {
        List<T>? list = null;
        foreach (var c in node.Components.Indexed())
            if (c is T t && Receives(c)) (list ??= new List<T>(1)).Add(t);
        return list;
    }
}
