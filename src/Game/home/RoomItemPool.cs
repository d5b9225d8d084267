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

    private readonly TilePool<RoomItem> _cells = new(PoolName, HolderName, TemplatePath);

    /// <summary>The pool, made on first read with its holder and template.</summary>
    public BaseScenePool pool => _cells.pool;

    /// <summary>A cell for <paramref name="row"/> under the parent in use: the oldest idle one, else a new one; none without a template.</summary>
    public RoomItem? Get(RoomJsonObject row) => _cells.Get((cell, node) => cell.InitItem(node, row));

    /// <summary>Takes a cell back: an idle one stays as it is, one too many is destroyed, any other is cleaned and parked.</summary>
    public void Remove(RoomItem cell) => _cells.Remove(cell.transform, cell.Clean);
}
