using System.Runtime.CompilerServices;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Recycles the room editor's cells. The editor sets the parent of the cells in use (<see cref="BaseScenePool.m_trans"/>
/// of <see cref="pool"/>); idle cells wait, hidden, under the object "RoomItemPool" for the whole run.
/// </summary>
public class RoomItemPool : SingleTon<RoomItemPool>
{
    public const string PoolName = "RoomItem";
    public const string HolderName = "RoomItemPool";
    public const string TemplatePath = "prefabs/RoomItem";

    private BaseScenePool? _pool;

    // One cell per cell object, so a cell taken again from the pool is the same cell its late callbacks know.
    private readonly ConditionalWeakTable<Node, RoomItem> _cells = new();

    /// <summary>The pool, made on first read with its holder and template.</summary>
    public BaseScenePool pool
    {
        get
        {
            if (_pool != null) return _pool;
            _pool = new BaseScenePool(PoolName);
            var holder = World.Current?.CreateRoot(HolderName) ?? new Node(HolderName);
            _pool.setPoolTf(holder);
            _pool.template = LoaderManager.loader.LoadPrefab(TemplatePath);
            return _pool;
        }
    }

    /// <summary>A cell for <paramref name="row"/> under the parent in use: the oldest idle one, else a new one; none without a template.</summary>
    public RoomItem? Get(RoomJsonObject row)
    {
        if (pool.Get() is not { } node) return null;
        node.SetActive(true);
        var cell = _cells.GetValue(node, _ => new RoomItem());
        cell.InitItem(node, row);
        return cell;
    }

    /// <summary>Takes a cell back: an idle one stays as it is, one too many is destroyed, any other is cleaned and parked.</summary>
    public void Remove(RoomItem cell)
    {
        if (cell.transform is not { IsDestroyed: false } node || pool.m_queue.Contains(node)) return;
        if (pool.m_queue.Count <= pool.m_maxCount) cell.Clean();
        pool.Return(node);
    }
}
