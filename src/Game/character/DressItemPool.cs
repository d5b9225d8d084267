using System.Runtime.CompilerServices;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Recycles the editor's dress tiles. The editor sets the parent of the tiles in use (<see cref="BaseScenePool.m_trans"/>
/// of <see cref="pool"/>); idle tiles wait, hidden, under the object "DressItemPool".
/// </summary>
public class DressItemPool : SingleTon<DressItemPool>
{
    public const string PoolName = "DressItem";
    public const string TemplatePath = "prefabs/DressItem";

    private BaseScenePool? _pool;

    // One tile per tile object, so a tile taken again from the pool is the same tile its late callbacks know.
    private readonly ConditionalWeakTable<Node, DressItem> _tiles = new();

    /// <summary>The pool, made on first read with its holder and template.</summary>
    public BaseScenePool pool
    {
        get
        {
            if (_pool != null) return _pool;
            _pool = new BaseScenePool(PoolName);
            var holder = World.Current?.CreateRoot("DressItemPool") ?? new Node("DressItemPool");
            _pool.setPoolTf(holder);
            _pool.template = LoaderManager.loader.LoadPrefab(TemplatePath);
            return _pool;
        }
    }

    /// <summary>A tile for the entry under the parent in use: the oldest idle one, else a new one; none without a template.</summary>
    public DressItem? Get(DressItemData entry)
    {
        if (pool.Get() is not { } node) return null;
        node.SetActive(true);
        var tile = _tiles.GetValue(node, _ => new DressItem());
        tile.InitItem(node, entry);
        return tile;
    }

    /// <summary>Takes a tile back: an idle one stays as it is, one too many is destroyed, any other is cleaned and parked.</summary>
    public void Remove(DressItem tile)
    {
        if (tile.Trans is not { IsDestroyed: false } node || pool.m_queue.Contains(node)) return;
        if (pool.m_queue.Count <= pool.m_maxCount) tile.Clean();
        pool.Return(node);
    }
}
