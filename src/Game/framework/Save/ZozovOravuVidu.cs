using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>One saved studio scene slot: background, room items and characters. The field order is the file format.</summary>
[NrbfRecord(SaveRecords.Library, nameof(ZozovOravuVidu))]
public sealed class ZozovOravuVidu : LocalData
{
    public int BGID;
    /// <summary>The slot holds a preset scene.</summary>
    public bool IsScheme;
    public List<LocalRoomDataItem>? RoomDatas = new();
    public List<LocalRoleData>? RoleDatas = new();

    internal override IEnumerable<int> InstanceIds() => SaveRecords.IdsOf(RoomDatas).Concat(SaveRecords.IdsOf(RoleDatas));
}
