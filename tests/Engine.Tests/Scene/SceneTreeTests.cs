/*
 * Checks the scene tree: path lookup, sibling order, cloning, lifecycle callbacks, deferred
 * destruction and errors thrown by behaviours. Each test builds nodes in the world of its own
 * HeadlessHost and moves time on with _host.Step(), one frame per call. Probe appends
 * "node:callback" to a static list, and the tests compare that list with the expected sequence.
 * Because the list outlives a single test, the constructor empties it before the test body runs.
 */
namespace Atelier.Engine.Tests.Scene;

public class SceneTreeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    public void Dispose() => _host.Dispose();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static, so callbacks from several probes, clones included, land in one list in the order
        /// they happen.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Read from the node at call time, which is how a clone reports itself as "Tile(Clone)"
        /// and not under its template's name.
        /// </summary>
        private string Tag => Node.Name;
        /// <summary>
        /// Partner and Numbers exist for the cloning test: one holds a node reference, the other a
        /// mutable list, and the two are expected to be copied differently.
        /// </summary>
        public Node? Partner;
        public List<int> Numbers = new();
        protected override void Awake() => Calls.Add(Tag + ":Awake");
        protected override void OnEnable() => Calls.Add(Tag + ":OnEnable");
        protected override void Start() => Calls.Add(Tag + ":Start");
        protected override void Update() => Calls.Add(Tag + ":Update");
        protected override void LateUpdate() => Calls.Add(Tag + ":LateUpdate");
        protected override void OnDisable() => Calls.Add(Tag + ":OnDisable");
        protected override void OnDestroy() => Calls.Add(Tag + ":OnDestroy");
    }

    /// <summary>
    /// xUnit constructs the class anew for each test, so this runs before each one and removes what
    /// earlier tests recorded.
    /// </summary>
    public SceneTreeTests() => Probe.Calls.Clear();

    [Fact]
    public void Relative_and_global_paths_find_nodes()
    {
        var root = World.CreateRoot("CanvasRoot");
        var canvas = new Node("Canvas", root);
        var panel = new Node("StartPanel(Clone)", canvas);
        var button = new Node("StartButton", new Node("BG", panel));
        // The result can be dropped because the constructor attaches the node to the parent it is
        // given; the lookup of "BG/StartButton/Text" relies on that.
        new Node("Text", button);

        // A relative path starts with a child of the panel, not with the panel's own name, whereas
        // World.Find starts with the name of the root.
        Assert.Same(button, panel.Find("BG/StartButton"));
        Assert.Equal("Text", panel.Find("BG/StartButton/Text")!.Name);
        Assert.Null(panel.Find("BG/Missing"));
        Assert.Same(button, World.Find("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton"));
        Assert.Same(root, World.Find("CanvasRoot"));

        // A relative find sees inactive nodes; a global find does not.
        button.SetActive(false);
        Assert.Same(button, panel.Find("BG/StartButton"));
        Assert.Null(World.Find("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton"));
        Assert.Equal("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton", button.Path);
    }

    [Fact]
    public void Sibling_order_moves_and_reports_indices()
    {
        var root = World.CreateRoot("r");
        var a = new Node("a", root); var b = new Node("b", root); var c = new Node("c", root);
        a.SetAsLastSibling();
        Assert.Equal(new[] { "b", "c", "a" }, root.Children.Select(n => n.Name));
        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b", "a" }, root.Children.Select(n => n.Name));
        // An index past the end is clamped to the last place: from c, b, a the node b moves to
        // index 2, giving c, a, b.
        b.SetSiblingIndex(99);
        Assert.Equal(2, b.GetSiblingIndex());
        Assert.Equal(0, c.GetSiblingIndex());
    }

    [Fact]
    public void Instantiate_names_the_clone_copies_components_and_remaps_references()
    {
        // Made without a parent, so it belongs to no world and its probes stay silent. The Awake
        // recorded later must therefore come from the clone.
        var template = new Node("Tile");
        var icon = new Node("Icon", template);
        var probe = template.AddComponent<Probe>();
        // The two probes cover both kinds of reference: this one points at a node that is cloned
        // along with it, iconProbe at a node outside the cloned subtree.
        probe.Partner = icon;
        probe.Numbers.Add(1);
        var outside = new Node("Outside");
        var iconProbe = icon.AddComponent<Probe>();
        iconProbe.Partner = outside;

        var parent = World.CreateRoot("List");
        var clone = Node.Instantiate(template, parent);

        Assert.Equal("Tile(Clone)", clone.Name);
        Assert.Equal("Icon", clone.GetChild(0).Name);
        var copy = clone.GetComponent<Probe>()!;
        Assert.NotSame(probe, copy);
        Assert.Same(clone.GetChild(0), copy.Partner);          // inside the subtree: remapped
        Assert.Same(outside, clone.GetChild(0).GetComponent<Probe>()!.Partner); // outside: shared
        // The copy starts with its own list, so adding 2 here must leave the template's list with
        // the single entry 1.
        copy.Numbers.Add(2);
        Assert.Single(probe.Numbers);                          // lists are not shared with the template
        Assert.Contains("Tile(Clone):Awake", Probe.Calls);      // the clone woke up in the world
        Assert.Null(template.World);                           // the template stays detached
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_destroy_is_deferred_to_the_end_of_the_frame()
    {
        var node = World.CreateRoot("p");
        node.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent when the node is active in a world; Start
        // waits for the next frame.
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, Probe.Calls);

        _host.Step();
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:LateUpdate" }, Probe.Calls);

        Probe.Calls.Clear();
        var seenDuringFrame = false;
        var killer = World.CreateRoot("killer").AddComponent<DestroyOnUpdate>();
        killer.Victim = node;
        // Runs straight after Node.Destroy within the same Update, so it catches the moment when
        // the victim is queued but still findable and not yet destroyed.
        killer.After = () => seenDuringFrame = World.Find("p") != null && !node.IsDestroyed;
        _host.Step();
        Assert.True(seenDuringFrame);
        Assert.True(node.IsDestroyed);
        Assert.Null(World.Find("p"));
        // OnDestroy has to be the very last call, so OnDisable, checked below, must have come
        // before it.
        Assert.Equal("p:OnDestroy", Probe.Calls[^1]);
        Assert.Contains("p:OnDisable", Probe.Calls);

        // A further frame must record nothing, which shows that the destroyed node's component no
        // longer receives updates.
        Probe.Calls.Clear();
        _host.Step();
        Assert.Empty(Probe.Calls);
    }

    [Fact]
    public void A_node_waiting_for_its_destruction_says_so_and_so_do_its_children()
    {
        var parent = World.CreateRoot("parent");
        var child = new Node("child", parent);
        var other = World.CreateRoot("other");
        Assert.False(child.IsDestroyQueued);

        Node.Destroy(parent);
        // Still in the tree until the end of the frame, but on its way out, children and all.
        Assert.False(parent.IsDestroyed);
        Assert.True(parent.IsDestroyQueued && child.IsDestroyQueued);
        Assert.False(other.IsDestroyQueued);
        _host.Step();
        // The queued flag stays true once destruction has happened, so it covers both "about to
        // go" and "gone".
        Assert.True(parent.IsDestroyed && child.IsDestroyQueued);
    }

    private sealed class DestroyOnUpdate : Behaviour
    {
        public Node? Victim;
        public Action? After;
        protected override void Update()
        {
            // Victim is set to null after the first kill, so later frames return here and neither
            // Destroy nor After runs a second time.
            if (Victim == null) return;
            Node.Destroy(Victim);
            After?.Invoke();
            Victim = null;
        }
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_wake_twice()
    {
        var root = World.CreateRoot("r");
        var child = new Node("c", root);
        child.AddComponent<Probe>();
        // Awake already ran in AddComponent, so switching the parent off and on adds one OnDisable
        // and one OnEnable but no second Awake.
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:OnDisable", "c:OnEnable" }, Probe.Calls);
    }

    [Fact]
    public void A_component_on_an_inactive_node_wakes_only_when_it_becomes_active()
    {
        var root = World.CreateRoot("x");
        // Deactivated before the component is added, since adding it to an active node would wake
        // it at once.
        root.SetActive(false);
        root.AddComponent<Probe>();
        _host.Step();
        Assert.Empty(Probe.Calls);
        root.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { "x:Awake", "x:OnEnable", "x:Start", "x:Update", "x:LateUpdate" }, Probe.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_does_not_update()
    {
        var root = World.CreateRoot("d");
        root.SetActive(false);
        var p = root.AddComponent<Probe>();
        // Set while the node is still inactive, so activation meets a disabled behaviour: Awake
        // depends on the node alone, while OnEnable, Start and the updates also need Enabled.
        p.Enabled = false;
        root.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { "d:Awake" }, Probe.Calls);
        p.Enabled = true;
        _host.Step();
        Assert.Equal(new[] { "d:Awake", "d:OnEnable", "d:Start", "d:Update", "d:LateUpdate" }, Probe.Calls);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        World.CreateRoot("bad").AddComponent<Throws>();
        World.CreateRoot("g").AddComponent<Probe>();
        _host.Step();
        Assert.Contains("g:Update", Probe.Calls);
        // The log message has to name both the callback and the component type, so a failing
        // behaviour can be found from the log.
        Assert.True(log.Has("Update of Throws"));
    }

    private sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = World.CreateRoot("a");
        var b = new Node("b", a);
        // b is a child of a, so allowing this would close a loop in which each node is the other's
        // ancestor.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
