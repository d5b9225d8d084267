namespace Atelier.Engine;

/// <summary>
/// One object of the scene tree: a name, a parent, children in sibling order (which is draw order),
/// an active flag, components, and a rect transform (see Node.Transform.cs).
/// A node outside any world (a template, a fresh node) runs no lifecycle until it joins one.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    /// <summary>Makes a node under <paramref name="parent"/>, keeping its local placement.</summary>
    public Node(string name, Node? parent) : this(name)
    {
        if (parent != null) SetParent(parent, false);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public World? World { get; private set; }

    /// <summary>True once destroyed at the end of a frame; a destroyed node is out of the tree for good.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>In a world, active in the hierarchy, and its lifecycle has run.</summary>
    internal bool Live { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Destroyed, or waiting for the end of the frame to be, itself or through an ancestor.</summary>
    public bool IsDestroyQueued
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (n.IsDestroyed || n.DestroyQueued) return true;
            return false;
        }
    }

    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Parent == null || Parent.ActiveInHierarchy);

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World?.RefreshLive(this);
    }

    public bool IsChildOf(Node other)
    {
        for (var n = Parent; n != null; n = n.Parent)
            if (n == other) return true;
        return false;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (at the end of its children), or to the world's
    /// roots when null. With <paramref name="worldPositionStays"/> the node keeps its place on screen.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == Parent && parent != null) return;
        if (parent == this || (parent != null && parent.IsChildOf(this)))
            throw new InvalidOperationException($"cannot parent '{Name}' under itself or its own child");
        if (IsDestroyed) return;

        var pose = worldPositionStays ? CaptureWorldPose() : default;
        var oldWorld = World;
        Detach();
        var newWorld = parent != null ? parent.World : oldWorld;
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
        }
        else
        {
            newWorld?.AddRootInternal(this);
        }
        SetWorldRecursive(newWorld);
        if (worldPositionStays) RestoreWorldPose(pose);
        TransformChanged();
        if (oldWorld != null && oldWorld != newWorld) oldWorld.RefreshLive(this);
        newWorld?.RefreshLive(this);
    }

    /// <summary>Makes a detached node a root of <paramref name="world"/>.</summary>
    internal void JoinWorldAsRoot(World world)
    {
        Detach();
        world.AddRootInternal(this);
        SetWorldRecursive(world);
        TransformChanged();
        world.RefreshLive(this);
    }

    /// <summary>Takes the node out of its parent's children (or the world's roots); keeps its world.</summary>
    internal void Detach()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            World?.RemoveRootInternal(this);
        }
    }

    private void SetWorldRecursive(World? world)
    {
        World = world;
        foreach (var c in _children) c.SetWorldRecursive(world);
    }

    private List<Node> SiblingList => Parent?._children ?? World?.RootList ?? [this];

    public int GetSiblingIndex() => SiblingList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = SiblingList;
        var current = list.IndexOf(this);
        if (current < 0) return;
        index = System.Math.Clamp(index, 0, list.Count - 1);
        if (index == current) return;
        list.RemoveAt(current);
        list.Insert(index, this);
        TransformChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Finds a descendant by a relative path of names ("BG/StartButton/Text"); inactive nodes count,
    /// and so do nodes whose destroy waits for the end of the frame.
    /// </summary>
    public Node? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return this;
        var node = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Node? next = null;
            foreach (var c in node._children)
            {
                if (c.Name == part) { next = c; break; }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Path of names from the root, as a global find takes it.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Depth-first, pre-order walk of this node and its descendants.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        if (!includeInactive && !_activeSelf) yield break;
        yield return this;
        for (var i = 0; i < _children.Count; i++)
            foreach (var d in _children[i].SelfAndDescendants(includeInactive))
                yield return d;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException("cannot create " + type)));

    internal Component AddComponent(Component component)
    {
        component.Node = this;
        _components.Add(component);
        if (Live) World!.ActivateComponent(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        foreach (var n in SelfAndDescendants(includeInactive))
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return list;
        foreach (var n in SelfAndDescendants(includeInactive))
            foreach (var c in n._components)
                if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- creation and destruction ----

    /// <summary>Clones a subtree (a template or a live node). The clone's root is named "Name(Clone)".</summary>
    public static Node Instantiate(Node original, Node? parent = null, bool worldPositionStays = false)
    {
        var clone = NodeCloner.Clone(original);
        clone.Name = original.Name + "(Clone)";
        if (parent != null) clone.SetParent(parent, worldPositionStays);
        else World.Current?.AddRoot(clone);
        return clone;
    }

    /// <summary>Destroys the node at the end of the frame (at once when it belongs to no world).</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed || node.DestroyQueued) return;
        if (node.World != null) node.World.QueueDestroy(node);
        else World.DestroyDetached(node);
    }

    public override string ToString() => Name;
}
