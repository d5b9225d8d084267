using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace Atelier.Engine;

/// <summary>
/// One running game: the root nodes, the lifecycle of their components, and the frame loop.
/// Frame order: input → Update → routines → tweens → LateUpdate → layout → draw →
/// end-of-frame routines → deferred destroys. One thread; nothing is locked.
/// </summary>
public sealed class World
{
    private readonly List<Node> _roots = new();
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<object> _destroyQueue = new();
    private readonly MainLoopContext _context = new();

    public World(IClock clock, int screenWidth = 1920, int screenHeight = 1080)
    {
        Clock = clock;
        Time = new FrameTime(clock);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        EventSystem = new EventSystem(this);
    }

    /// <summary>The world the game's code runs in; set by the host.</summary>
    public static World? Current { get; set; }

    public IClock Clock { get; }
    public FrameTime Time { get; }
    public InputState Input { get; } = new();
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public EventSystem EventSystem { get; }

    /// <summary>Draws the frame; none when headless.</summary>
    public IRenderer? Renderer { get; set; }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Dots per inch of the screen (the monitor's, else 96).</summary>
    public float Dpi { get; set; } = 96;

    /// <summary>Raised after every frame, once destroys are done and changed preferences are written.</summary>
    public event Action? FrameEnded;

    /// <summary>The synchronisation context whose posts run on the main loop (await continuations).</summary>
    public SynchronizationContext Context => _context;

    /// <summary>
    /// Changes whenever a node of this world moves, and only then; cached world matrices compare against it, so a move
    /// in another world leaves them valid.
    /// </summary>
    public long TransformStamp { get; internal set; }

    public IReadOnlyList<Node> Roots => _roots;
    internal List<Node> RootList => _roots;

    /// <summary>Makes a detached node (or a whole template clone) a root of this world.</summary>
    public Node AddRoot(Node node)
    {
        node.JoinWorldAsRoot(this);
        return node;
    }

    /// <summary>Makes a new, empty root node.</summary>
    public Node CreateRoot(string name) => AddRoot(new Node(name));

    internal void AddRootInternal(Node node) => _roots.Add(node);
    internal void RemoveRootInternal(Node node) => _roots.Remove(node);

    /// <summary>
    /// Finds an active node by a path from a root: "CanvasRoot/Canvas/StartPanel(Clone)/BG".
    /// A single name finds the first active node of that name anywhere.
    /// </summary>
    public Node? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        if (slash < 0)
        {
            foreach (var root in _roots)
                foreach (var n in root.SelfAndDescendants(includeInactive: false))
                    if (n.Name == trimmed) return n;
            return null;
        }
        var rootName = trimmed[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || !root.ActiveSelf) continue;
            var found = root.Find(trimmed[(slash + 1)..]);
            if (found is { ActiveInHierarchy: true }) return found;
        }
        return null;
    }

    /// <summary>Every live component of a type, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    // ---- frame loop ----

    /// <summary>Runs one frame: the host sets the clock and the input first.</summary>
    public void Step()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            Time.BeginFrame();
            Guard(EventSystem.Process, "input");
            RunStarts();
            foreach (var b in _updating.ToArray())
                if (b.LiveEnabled && b.Started) Call(b.Update, b, "Update");
            Routines.Tick();
            _context.Drain();
            Guard(() => Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime), "tweens");
            foreach (var b in _updating.ToArray())
                if (b.LiveEnabled && b.Started) Call(b.LateUpdate, b, "LateUpdate");
            Guard(() => LayoutSystem.Run(this), "layout");
            if (Renderer != null) Guard(() => Renderer.Render(this), "render");
            Routines.TickEndOfFrame();
            _context.Drain();
            FlushDestroys();
            Input.EndFrame();
            Guard(Storage.GameStorage.Flush, "storage flush");
            Guard(() => FrameEnded?.Invoke(), "frame end");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>A task that completes after game (or real) seconds, resuming on the main loop.</summary>
    public Task Delay(float seconds, bool realtime = false)
    {
        var done = new TaskCompletionSource();
        Routines.Start(DelayRoutine(seconds, realtime, done));
        return done.Task;
    }

    private static System.Collections.IEnumerator DelayRoutine(float seconds, bool realtime, TaskCompletionSource done)
    {
        if (realtime) yield return new WaitForSecondsRealtime(seconds);
        else yield return new WaitForSeconds(seconds);
        done.TrySetResult();
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            b.StartQueued = false;
            if (b.Started || !b.LiveEnabled) continue;
            b.Started = true;
            Call(b.Start, b, "Start");
        }
    }

    // ---- lifecycle ----

    /// <summary>Brings the lifecycle of a subtree in line with whether it is now live.</summary>
    internal void RefreshLive(Node node)
    {
        var parentLive = node.Parent == null ? node.World == this : node.Parent.Live;
        Refresh(node, parentLive);
    }

    private void Refresh(Node node, bool parentLive)
    {
        var live = parentLive && node.ActiveSelf && node.World == this && !node.IsDestroyed;
        if (live != node.Live)
        {
            node.Live = live;
            foreach (var c in node.Components.ToArray())
            {
                if (c.DestroyQueued || c.IsDestroyed) continue;
                if (live) ActivateComponent(c);
                else DeactivateComponent(c);
            }
            if (!live && node.World == this)
                foreach (var c in node.Components)
                    if (c is Behaviour b) Routines.StopOwner(b);
        }
        foreach (var child in node.Children.ToArray()) Refresh(child, live);
    }

    internal void ActivateComponent(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c.Awake, c, "Awake");
        }
        if (c is Behaviour { Enabled: true, LiveEnabled: false } b && c.Node.Live) SetBehaviourLive(b, true);
    }

    private void DeactivateComponent(Component c)
    {
        if (c is Behaviour { LiveEnabled: true } b) SetBehaviourLive(b, false);
    }

    internal void SetBehaviourLive(Behaviour b, bool on)
    {
        if (b.LiveEnabled == on) return;
        b.LiveEnabled = on;
        if (on)
        {
            _updating.Add(b);
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                _pendingStart.Add(b);
            }
            Call(b.OnEnable, b, "OnEnable");
        }
        else
        {
            _updating.Remove(b);
            Call(b.OnDisable, b, "OnDisable");
        }
    }

    // ---- destruction ----

    internal void QueueDestroy(object target)
    {
        if (target is Node n) n.DestroyQueued = true;
        else if (target is Component c) c.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Runs the destroys asked for during the frame; their OnDestroy runs now.</summary>
    internal void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is Node n) DestroyNode(n);
                else if (target is Component c) DestroyComponent(c);
            }
        }
    }

    private void DestroyNode(Node node)
    {
        if (node.IsDestroyed) return;
        node.Detach();
        Refresh(node, parentLive: false);
        MarkDestroyed(node, this);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        DeactivateComponent(c);
        if (c is Behaviour b) Routines.StopOwner(b);
        FinishComponent(c, this);
    }

    /// <summary>A node outside any world has no lifecycle to run; it is simply gone.</summary>
    internal static void DestroyDetached(Node node)
    {
        node.Detach();
        MarkDestroyed(node, null);
    }

    internal static void DestroyComponentNow(Component c) => FinishComponent(c, null);

    private static void MarkDestroyed(Node node, World? world)
    {
        foreach (var c in node.Components.ToArray()) FinishComponent(c, world);
        node.IsDestroyed = true;
        node.DestroyQueued = true;
        foreach (var child in node.Children.ToArray()) MarkDestroyed(child, world);
        world?.Tweens.KillTarget(node);
    }

    private static void FinishComponent(Component c, World? world)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken) Call(c.OnDestroy, c, "OnDestroy");
        c.IsDestroyed = true;
        c.DestroyQueued = true;
        c.Node.RemoveComponentInternal(c);
        world?.Tweens.KillTarget(c);
    }

    // ---- guarded calls: one failing callback never stops the frame ----

    private static void Call(Action action, Component c, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"{what} of {c.GetType().Name} on '{c.Node?.Name}'"); }
    }

    private void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, what); }
    }

    private void Guard(Action<World> action, string what) => Guard(() => action(this), what);
}
