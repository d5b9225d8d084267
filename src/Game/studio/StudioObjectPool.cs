using System.Runtime.CompilerServices;
using Atelier.Engine;

namespace Atelier;

/// <summary>
/// The studio's pool of scene objects: picker cells, slot cards and list entries are taken from it and given back,
/// so reopening a picker or the slot strip reuses what the last opening made. Idle objects wait, hidden, under one
/// holder object "CommonObjPool" that lives for the whole run; each object goes back to the pool of the template it
/// was made from.
/// </summary>
public class StudioObjectPool : SingleTon<StudioObjectPool>
{
    /// <summary>The holder of the idle objects.</summary>
    public const string ParentName = "CommonObjPool";

    private readonly Dictionary<Node, BaseScenePool> _byTemplate = new();
    private readonly ConditionalWeakTable<Node, BaseScenePool> _owners = new();
    private Node? _holder;

    /// <summary>The holder, made on first need.</summary>
    public Node Holder
    {
        get
        {
            if (_holder is { IsDestroyed: false }) return _holder;
            _holder = World.Current?.Find(ParentName) ?? World.Current?.CreateRoot(ParentName) ?? new Node(ParentName);
            _holder.SetActive(false);
            return _holder;
        }
    }

    /// <summary>An object of <paramref name="template"/> under <paramref name="parent"/>, shown: an idle one, else a new copy.</summary>
    public Node Spawn(Node template, Node parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        if (!_byTemplate.TryGetValue(template, out var pool))
        {
            pool = new BaseScenePool(template.Name) { template = template };
            pool.setPoolTf(Holder);
            _byTemplate[template] = pool;
        }
        while (pool.m_queue.Count > 0)
        {
            var idle = pool.m_queue.Dequeue();
            if (idle.IsDestroyed) continue;
            idle.SetParent(parent, false);
            idle.SetActive(true);
            return idle;
        }
        var made = Node.Instantiate(template, parent, false);
        _owners.AddOrUpdate(made, pool);
        return made;
    }

    /// <summary>Takes an object back, hidden under the holder; one the pool did not make is destroyed.</summary>
    public void Release(Node? obj)
    {
        if (obj is not { IsDestroyed: false }) return;
        if (!_owners.TryGetValue(obj, out var pool))
        {
            Node.Destroy(obj);
            return;
        }
        if (pool.poolTf is not { IsDestroyed: false }) pool.setPoolTf(Holder);
        pool.Return(obj);
    }

    /// <summary>How many objects of <paramref name="template"/> wait idle.</summary>
    public int IdleCount(Node template) => _byTemplate.TryGetValue(template, out var pool) ? pool.m_queue.Count : 0;
}
