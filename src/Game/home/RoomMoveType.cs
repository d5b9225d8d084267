using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// Kind of a placed item, stored as its number in saved records. 1 to 13 are the decoration categories;
/// the room item table's categories are 1 to 15.
/// </summary>
[NrbfRecord(SaveRecords.Library, nameof(RoomMoveType))]
public enum RoomMoveType
{
    None = 0,
    mainCastle = 1,
    dinosaurLand = 2,
    princessCastle = 3,
    Waterpark = 4,
    carouselParadise = 5,
    pirateLand = 6,
    snackTruck = 7,
    entrance = 8,
    circus = 9,
    magic = 10,
    minions = 11,
    tropicalRainforest = 12,
    ferrisWheel = 13,
    /// <summary>A chat bubble with editable text.</summary>
    Chat = 14,
    /// <summary>A word picture tinted with a colour.</summary>
    Word = 15,
    /// <summary>A saved character.</summary>
    Role = 16,
}
