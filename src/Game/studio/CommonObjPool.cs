using Atelier.Engine;

namespace Atelier;

/// <summary>
/// The studio's pool of scene objects: role entries, picker cells and slot cards are taken from here and given back
/// for reuse. Idle objects wait, hidden, under one holder object "CommonObjPool", one queue per template.
/// </summary>
public static class CommonObjPool
{
    private static State S => State.Instance;

    /// <summary>An instance of <paramref name="template"/> under <paramref name="parent"/>: an idle one when there is one, else a new one.</summary>
    public static Node Spawn(Node template, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (S.idle.TryGetValue(template, out var queue))
            while (queue.Count > 0)
            {
                var idle = queue.Dequeue();
                if (idle.IsDestroyed || idle.IsDestroyQueued) continue;
                S.parked.Remove(idle);
                idle.SetParent(parent, false);
                idle.SetActive(true);
                S.inUse[idle] = template;
                return idle;
            }
        var made = Node.Instantiate(template, parent, false);
        S.inUse[made] = template;
        return made;
    }

    /// <summary>Takes an object back: it is hidden and parked for the next spawn of its template. One that did not come from here is destroyed.</summary>
    public static void Release(Node? obj)
    {
        if (obj is not { IsDestroyed: false } || S.parked.Contains(obj)) return;
        if (!S.inUse.Remove(obj, out var template))
        {
            Node.Destroy(obj);
            return;
        }
        if (Holder() is not { } holder)
        {
            Node.Destroy(obj);
            return;
        }
        obj.SetActive(false);
        obj.SetParent(holder, false);
        if (!S.idle.TryGetValue(template, out var queue)) S.idle[template] = queue = new Queue<Node>();
        queue.Enqueue(obj);
        S.parked.Add(obj);
    }

    /// <summary>Objects waiting for reuse (for tests).</summary>
    public static int IdleCount => S.idle.Values.Sum(q => q.Count(n => !n.IsDestroyed));

    /// <summary>Objects of <paramref name="template"/> waiting for reuse.</summary>
    public static int IdleCountOf(Node template) => S.idle.TryGetValue(template, out var queue) ? queue.Count(n => !n.IsDestroyed) : 0;

    private static Node? Holder()
    {
        if (S.holder is { IsDestroyed: false } holder) return holder;
        if (World.Current is not { } world) return null;
        S.holder = world.Find(ConstClass.CommonObjPoolName) ?? world.CreateRoot(ConstClass.CommonObjPoolName);
        return S.holder;
    }

    // Held by a singleton so that a repair or a new test starts with an empty pool.
    private sealed class State : SingleTon<State>
    {
        public readonly Dictionary<Node, Queue<Node>> idle = new();
        public readonly Dictionary<Node, Node> inUse = new();
        public readonly HashSet<Node> parked = new();
        public Node? holder;
    }
}
