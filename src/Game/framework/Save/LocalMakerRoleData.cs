using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>The characters placed on the home screen ("MakerSave0.data").</summary>
[NrbfRecord(SaveRecords.Library, nameof(LocalMakerRoleData))]
public sealed class LocalMakerRoleData : LocalData
{
    public List<LocalRoomDataItem>? makerRoleItems = new();

    internal override IEnumerable<int> InstanceIds() => SaveRecords.IdsOf(makerRoleItems);
}
