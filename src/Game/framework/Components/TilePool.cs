using System.Runtime.CompilerServices;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// A pool of list tiles: plain tile objects over pooled scene objects. The owner sets the parent of the tiles in use
/// (<see cref="BaseScenePool.m_trans"/> of <see cref="pool"/>); idle scene objects wait, hidden, under a holder
/// object that lives for the whole run. Each scene object keeps one tile, so a tile taken again is the same tile its
/// late callbacks know.
/// </summary>
public sealed class TilePool<TTile> where TTile : class, new()
{
    private readonly string _name, _holderName, _templatePath;
    private readonly ConditionalWeakTable<Node, TTile> _tiles = new();
    private BaseScenePool? _pool;

    public TilePool(string name, string holderName, string templatePath)
    {
        _name = name;
        _holderName = holderName;
        _templatePath = templatePath;
    }

    /// <summary>The scene-object pool, made on first read with its holder and template.</summary>
    public BaseScenePool pool
    {
        get
        {
            if (_pool != null) return _pool;
            _pool = new BaseScenePool(_name);
            var holder = World.Current?.CreateRoot(_holderName) ?? new Node(_holderName);
            _pool.setPoolTf(holder);
            _pool.template = LoaderManager.loader.LoadPrefab(_templatePath);
            return _pool;
        }
    }

    /// <summary>A tile under the parent in use, set up by <paramref name="init"/>: the oldest idle one, else a new one; none without a template.</summary>
    public TTile? Get(Action<TTile, Node> init)
    {
        if (pool.Get() is not { } node) return null;
        node.SetActive(true);
        var tile = _tiles.GetValue(node, _ => new TTile());
        init(tile, node);
        return tile;
    }

    /// <summary>Takes a tile back: an idle one stays as it is, one too many is destroyed, any other is cleaned and parked.</summary>
    public void Remove(Node? node, Action clean)
    {
        if (node is not { IsDestroyed: false } || pool.m_queue.Contains(node)) return;
        if (pool.m_queue.Count <= pool.m_maxCount) clean();
        pool.Return(node);
    }
}
