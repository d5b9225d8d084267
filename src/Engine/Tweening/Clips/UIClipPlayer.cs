using System.Reflection;

namespace Atelier.Engine.Tweening;

/// <summary>
/// Plays the <see cref="UIClip"/>s of a node tree, one at a time, on scaled game time in Update.
/// With <see cref="PlayOnEnable"/> the default clip starts from its beginning whenever the player
/// becomes enabled. Each event fires once per pass when the play head reaches it (an event at 0
/// when a pass starts), after the pose of that frame is applied: first to <see cref="OnEvent"/>,
/// then to every zero-argument method of that name on the behaviours of this node. A handler may
/// play, stop or speed the player; the rest of that frame's events are then dropped.
/// A clip that is not looping stops on its last pose.
/// </summary>
public sealed class UIClipPlayer : Behaviour
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Handlers = new();

    private UIClipBinding[] _bindings = [];
    private (long At, string Name)[] _events = [];
    private long _ticks;
    private long _cursor;
    private int _passes;
    private int _epoch;

    /// <summary>The clips this player knows, by name (a template fills it).</summary>
    public List<UIClip> Clips { get; set; } = [];

    /// <summary>Name of the clip <see cref="Play()"/> plays; empty for the first clip.</summary>
    public string DefaultClip { get; set; } = "";

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Rate of play; 0 holds the clip where it is (still playing), below 0 counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    public UIClip? CurrentClip { get; private set; }

    /// <summary>True from Play until a clip that does not loop reaches its end, or Stop.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Time => Tween.ToSeconds(_ticks);

    /// <summary>Passes played, with the current one as a fraction: 1 when a one-shot clip has ended.</summary>
    public float NormalizedTime => CurrentClip switch
    {
        { Length: > 0 } clip => _passes + Time / clip.Length,
        null => 0,
        _ => IsPlaying ? 0 : 1,
    };

    /// <summary>Receives every event name the playing clip reaches.</summary>
    public event Action<string>? OnEvent;

    public UIClip? GetClip(string name) => Clips.Find(c => c.Name == name);

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() =>
        DefaultClip.Length > 0 ? Play(DefaultClip) : Clips.Count > 0 ? Start(Clips[0], 0) : Missing("(none)");

    /// <summary>Plays a clip from a point of its length (0 = its start); false when there is no such clip.</summary>
    public bool Play(string name, float normalizedTime = 0f) =>
        GetClip(name) is { } clip ? Start(clip, normalizedTime) : Missing(name);

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop()
    {
        _epoch++;
        IsPlaying = false;
    }

    private bool Missing(string name)
    {
        Log.WarningOnce($"clip-missing-{Node?.Path}-{name}", $"clip '{name}' not found on '{Node?.Path}'");
        return false;
    }

    private bool Start(UIClip clip, float normalizedTime)
    {
        _epoch++;
        CurrentClip = clip;
        _bindings = clip.Tracks.Select(t => UIClipBinding.Create(Node, t, clip.Name)).OfType<UIClipBinding>().ToArray();
        _events = clip.Events.OrderBy(e => e.Time).Select(e => (Tween.ToTicks(e.Time), e.Name)).ToArray();
        _passes = 0;
        _ticks = Tween.ToTicks(System.Math.Clamp(normalizedTime, 0f, 1f) * clip.Length);
        _cursor = normalizedTime <= 0 ? long.MinValue : _ticks;
        IsPlaying = true;
        Pose();
        return true;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && Clips.Count > 0) Play();
    }

    protected internal override void Update()
    {
        if (IsPlaying && Node.World != null) Advance(Node.World.Time.DeltaTime * System.Math.Max(0f, Speed));
    }

    private void Advance(float seconds)
    {
        var clip = CurrentClip!;
        var length = Tween.ToTicks(clip.Length);
        var epoch = _epoch;
        var target = _ticks + Tween.ToTicks(seconds);
        for (var guard = 0; clip.Loop && length > 0 && target >= length && guard < 1000; guard++)
        {
            if (!FireUpTo(length, epoch)) return;
            _passes++;
            target -= length;
            _cursor = long.MinValue;
        }
        var ended = !clip.Loop && target >= length;
        _ticks = System.Math.Min(target, length);
        Pose();
        if (!FireUpTo(_ticks, epoch)) return;
        if (ended) IsPlaying = false;
    }

    private void Pose()
    {
        var time = Time;
        foreach (var binding in _bindings) binding.Apply(time);
    }

    /// <summary>Fires the events after the cursor up to <paramref name="until"/>; false when a handler took over.</summary>
    private bool FireUpTo(long until, int epoch)
    {
        foreach (var (at, name) in _events)
        {
            if (at <= _cursor || at > until) continue;
            _cursor = at;
            Dispatch(name);
            if (epoch != _epoch) return false;
        }
        _cursor = until;
        return true;
    }

    private void Dispatch(string name)
    {
        var handled = OnEvent != null;
        try { OnEvent?.Invoke(name); }
        catch (Exception e) { Log.Exception(e, $"clip event '{name}' on '{Node.Path}'"); }
        foreach (var behaviour in Node.GetComponents<Behaviour>())
        {
            if (Handler(behaviour.GetType(), name) is not { } method) continue;
            handled = true;
            try { method.Invoke(behaviour, null); }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, $"clip event '{name}' on '{Node.Path}'"); }
        }
        if (!handled) Log.WarningOnce($"clip-event-{Node.Path}-{name}", $"clip event '{name}' on '{Node.Path}' has no handler");
    }

    private static MethodInfo? Handler(Type type, string name)
    {
        if (Handlers.TryGetValue((type, name), out var method)) return method;
        method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        Handlers[(type, name)] = method;
        return method;
    }

    protected internal override void OnCloned()
    {
        OnEvent = null;
        _bindings = [];
        _events = [];
        CurrentClip = null;
        IsPlaying = false;
        _ticks = 0;
        _passes = 0;
    }
}
