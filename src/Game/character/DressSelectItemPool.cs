using System.Numerics;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Keeps the editor's category tabs between openings: closing the editor parks every tab here (hidden, under the
/// scene object "DressSelectItemPool") and the next opening takes them back in the same order, so each category keeps
/// its own tab object. The editor sets the parent in use (<see cref="BaseScenePool.m_trans"/>) to its tab column.
/// </summary>
public class DressSelectItemPool : SingleTon<DressSelectItemPool>
{
    public const string PoolName = "DressSelectItem";
    public const string HolderName = "DressSelectItemPool";
    public const string TemplatePath = "prefabs/DressSelectItem";

    private readonly Dictionary<Node, DressSelectItem> _tabs = new();
    private TabPool? _pool;

    /// <summary>The pool of tab objects, made with its holder and template on first read.</summary>
    public BaseScenePool pool
    {
        get
        {
            if (_pool == null)
            {
                _pool = new TabPool(this);
                _pool.template = LoaderManager.loader.LoadPrefab(TemplatePath);
            }
            if (_pool.poolTf is not { IsDestroyed: false }) _pool.setPoolTf(NewHolder());
            return _pool;
        }
    }

    /// <summary>A tab for category <paramref name="k"/> under the parent in use: the oldest parked one, else a new one; none without a template.</summary>
    public DressSelectItem? Get(BigEquipType k)
    {
        var node = pool.Get();
        if (node == null) return null;
        if (!_tabs.TryGetValue(node, out var tab)) _tabs[node] = tab = new DressSelectItem();
        tab.InitItem(node, k);
        node.SetActive(true);
        node.LocalScale = Vector3.One;
        return tab;
    }

    /// <summary>Parks a tab unselected; a tab already parked stays as it is, and one beyond the pool's room is destroyed.</summary>
    public void Remove(DressSelectItem tab)
    {
        var node = tab.mTrans;
        if (node == null) return;
        var p = pool;
        if (p.m_queue.Count > p.m_maxCount && !p.m_queue.Contains(node)) _tabs.Remove(node);
        p.Return(node);
    }

    private static Node NewHolder()
    {
        var holder = new Node(HolderName);
        World.Current?.AddRoot(holder);
        return holder;
    }

    private sealed class TabPool(DressSelectItemPool owner) : BaseScenePool(PoolName)
    {
        protected override void Clean(Node obj)
        {
            if (owner._tabs.TryGetValue(obj, out var tab)) tab.SetBGActive(false);
        }
    }
}
