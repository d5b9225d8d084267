using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>One placed object of a room, a home scene or a studio slot. The field order is the file format.</summary>
[NrbfRecord(SaveRecords.Library, nameof(LocalRoomDataItem))]
public sealed class LocalRoomDataItem : LocalData
{
    public float posX;
    public float posY;
    public RoomMoveType type;
    /// <summary>Item id (for a placed character, its save number).</summary>
    public int ID;
    public int PoseID;
    public int FaceID;
    /// <summary>The words of a chat bubble or a word.</summary>
    public string? Text;
    /// <summary>The positive y scale.</summary>
    public float scale;
    /// <summary>Mirrored.</summary>
    public bool isTurn;
    /// <summary>A word's tint, RRGGBBAA without "#".</summary>
    public string? ColorString;
    /// <summary>Degrees, of the item's picture only.</summary>
    public float RotateValue;
    public int onlyID;

    internal override IEnumerable<int> InstanceIds() => [onlyID];
}
