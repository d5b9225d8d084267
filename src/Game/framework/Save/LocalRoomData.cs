using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>One made room: its background and placed items. The field order is the file format.</summary>
[NrbfRecord(SaveRecords.Library, nameof(LocalRoomData))]
public sealed class LocalRoomData : LocalData
{
    public int BGID;
    public List<LocalRoomDataItem>? localRoomDataItems = new();

    internal override IEnumerable<int> InstanceIds() => SaveRecords.IdsOf(localRoomDataItems);
}
