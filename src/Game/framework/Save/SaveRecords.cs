using Atelier;
using Atelier.Engine.Storage;

namespace QV;

/// <summary>
/// The classes a save file may hold. Reading accepts these and nothing else: a file naming any other class is
/// refused before a single object is built.
/// </summary>
public static class SaveRecords
{
    /// <summary>The library name the files give the record classes.</summary>
    public const string Library = "Atelier";

    /// <summary>The record classes and the enum they use.</summary>
    public static readonly IReadOnlyList<Type> Types =
    [
        typeof(LocalRoleData),
        typeof(LocalRoomData),
        typeof(LocalRoomDataItem),
        typeof(LocalMakerRoleData),
        typeof(StudioSaveData),
        typeof(ZozovOravuVidu),
        typeof(RoomMoveType),
    ];

    public static readonly NrbfAllowList AllowList = new([.. Types]);

    internal static IEnumerable<int> IdsOf<T>(IEnumerable<T?>? records) where T : LocalData =>
        records?.Where(r => r != null).SelectMany(r => r!.InstanceIds()) ?? [];
}
