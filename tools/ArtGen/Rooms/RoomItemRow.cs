namespace Atelier.ArtGen.Rooms;

/// <summary>One row of "Table/deploy_room" with the picture it names.</summary>
public sealed record RoomItemRow(int Id, RoomTheme Theme, RoomArt Art, int UnlockType, int Price)
{
    public int CategoryId => Theme.Category;
    public int AreaId => Art.IsBackground ? 1 : 0;
    public int SpliceType => Art.Kind == RoomArtKind.TiledBackground ? 1 : 0;
}
