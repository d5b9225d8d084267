namespace Atelier.ArtGen.Rooms;

/// <summary>How a room picture is used: a full background, a tiling background, or a placed item.</summary>
public enum RoomArtKind
{
    Background,
    TiledBackground,
    Placed,
}
