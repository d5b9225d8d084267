namespace Atelier.Engine;

/// <summary>A piece of data or behaviour attached to a node.</summary>
public abstract class Component
{
    /// <summary>The node this component is attached to; set when it is added.</summary>
    public Node Node { get; internal set; } = null!;

    internal bool Awoken { get; set; }
    internal bool DestroyQueued { get; set; }
    public bool IsDestroyed { get; internal set; }

    public string Name => Node.Name;

    /// <summary>Called once, when the node is first active in a world.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called once, when the component is destroyed (only if it had woken).</summary>
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.DestroyQueued) return;
        if (component.Node.World != null) component.Node.World.QueueDestroy(component);
        else World.DestroyComponentNow(component);
    }

    /// <summary>
    /// Clears run-time state on a clone made by <see cref="Node.Instantiate"/>; the clone starts
    /// its lifecycle afresh. Override to drop caches that must not be shared with the original.
    /// </summary>
    protected internal virtual void OnCloned() { }

    internal void ResetLifecycle()
    {
        Awoken = false;
        DestroyQueued = false;
        IsDestroyed = false;
    }
}
