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

    private readonly TilePool<DressItem> _tiles = new(PoolName, "DressItemPool", TemplatePath);

    /// <summary>The pool, made on first read with its holder and template.</summary>
    public BaseScenePool pool => _tiles.pool;

    /// <summary>A tile for the entry under the parent in use: the oldest idle one, else a new one; none without a template.</summary>
    public DressItem? Get(DressItemData entry) => _tiles.Get((tile, node) => tile.InitItem(node, entry));

    /// <summary>Takes a tile back: an idle one stays as it is, one too many is destroyed, any other is cleaned and parked.</summary>
    public void Remove(DressItem tile) => _tiles.Remove(tile.Trans, tile.Clean);
}
