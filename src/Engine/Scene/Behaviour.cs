using System.Collections;
using System.Reflection;

namespace Atelier.Engine;

/// <summary>
/// A component with an enabled flag, per-frame callbacks and routines.
/// Order: Awake, OnEnable, Start (before the first Update), Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Enabled by its owner; it acts only while also live (active in a world).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node?.Live == true && Awoken) Node.World!.SetBehaviourLive(this, value);
        }
    }

    /// <summary>Enabled and on a live node.</summary>
    public bool IsActiveAndEnabled => LiveEnabled;

    internal bool LiveEnabled { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }

    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }

    internal void ResetBehaviourLifecycle()
    {
        LiveEnabled = false;
        Started = false;
        StartQueued = false;
    }

    // ---- routines ----

    /// <summary>
    /// Starts a routine hosted by this behaviour; it runs its first step now and stops when the node
    /// goes inactive or is destroyed.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => StartCoroutine(routine, null);

    /// <summary>Starts the routine method of this behaviour with that name; stop it by the same name.</summary>
    public Routine StartCoroutine(string methodName)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"routine '{methodName}' not found on {GetType().Name}");
            return Routine.Finished;
        }
        return StartCoroutine((IEnumerator)method.Invoke(this, null)!, methodName);
    }

    private Routine StartCoroutine(IEnumerator routine, string? name)
    {
        var world = Node?.World;
        if (world == null || !Node!.Live)
        {
            Log.Warning($"routine not started: '{Node?.Name}' is not active");
            return Routine.Finished;
        }
        return world.Routines.Start(routine, this, name);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopCoroutine(string methodName) => Node?.World?.Routines.StopByName(this, methodName);

    public void StopAllCoroutines() => Node?.World?.Routines.StopOwner(this);
}
