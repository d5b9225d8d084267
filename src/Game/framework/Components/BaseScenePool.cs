using Atelier.Engine;

namespace Atelier;

/// <summary>
/// A queue pool of scene objects, the base of the list-tile pools. Getting takes the oldest idle object (or a new
/// copy of <see cref="template"/>) and puts it under the parent in use; returning parks it under <see cref="poolTf"/>,
/// or destroys it when the queue already holds more than <see cref="m_maxCount"/>.
/// </summary>
public class BaseScenePool
{
    public const int m_defaultMaxCount = 100;

    /// <summary>Idle objects, oldest first.</summary>
    public Queue<Node> m_queue;

    public int m_maxCount;

    /// <summary>What new objects are instantiated from.</summary>
    public Node? m_template;

    /// <summary>Parent of the objects in use.</summary>
    public Node? m_trans;

    public string m_poolName = "";

    /// <summary>Parent of the idle objects.</summary>
    public Node? poolTf;

    public BaseScenePool(string name)
    {
        m_maxCount = m_defaultMaxCount;
        m_queue = new Queue<Node>();
        Init(name);
    }

    public Node? template
    {
        get => m_template;
        set => m_template = value;
    }

    public int maxCount
    {
        set => m_maxCount = value;
    }

    public virtual void Init(string name) => m_poolName = name;

    /// <summary>Forgets the idle objects without destroying them.</summary>
    public virtual void Destroy() => m_queue.Clear();

    /// <summary>Sets the parent in use, only while it is unset.</summary>
    public void setMtrans(Node t) => m_trans ??= t;

    public void setPoolTf(Node t) => poolTf = t;

    /// <summary>The oldest idle object, shown under the parent in use; else a new copy of the template (none without one).</summary>
    public Node? Get()
    {
        while (m_queue.Count > 0)
        {
            var idle = m_queue.Dequeue();
            if (idle.IsDestroyed) continue;
            idle.SetActive(true);
            if (m_trans != null) idle.SetParent(m_trans, false);
            return idle;
        }
        if (m_template == null)
        {
            Log.WarningOnce("pool.template." + m_poolName, $"pool {m_poolName} has no template; nothing to hand out");
            return null;
        }
        return Node.Instantiate(m_template, m_trans, false);
    }

    /// <summary>Takes an object back: ignored when already idle, destroyed when the pool is over full, else cleaned and parked.</summary>
    public void Return(Node obj)
    {
        if (m_queue.Contains(obj)) return;
        if (m_queue.Count > m_maxCount)
        {
            Node.Destroy(obj);
            return;
        }
        Clean(obj);
        m_queue.Enqueue(obj);
        if (poolTf != null) obj.SetParent(poolTf, false);
        obj.SetActive(false);
    }

    /// <summary>Resets an object before it goes idle; the tile pools clear their tiles' state here.</summary>
    protected virtual void Clean(Node obj)
    {
    }
}
