using SkiaSharp;

namespace Atelier.ArtGen.Rooms;

/// <summary>One room picture as a theme draws it: a key (the row's text id), its size and its drawing.</summary>
public sealed record RoomArt(string Key, int Width, int Height, RoomArtKind Kind, Action<SKCanvas> Draw)
{
    /// <summary>An id other parts of the game name (event rewards, the default rooms); otherwise the catalogue numbers it.</summary>
    public int? FixedId { get; init; }

    /// <summary>The unlock kind when the position rule of the catalogue does not fit (event rewards).</summary>
    public int? Unlock { get; init; }

    public bool IsBackground => Kind != RoomArtKind.Placed;

    public static RoomArt Backdrop(string key, Action<SKCanvas> draw) => new(key, Skin.SceneKit.W, Skin.SceneKit.H, RoomArtKind.Background, draw);

    public static RoomArt Tiled(string key, Action<SKCanvas> draw) => new(key, Skin.SceneKit.W, Skin.SceneKit.H, RoomArtKind.TiledBackground, draw);

    public static RoomArt Item(string key, int width, int height, Action<SKCanvas> draw) => new(key, width, height, RoomArtKind.Placed, draw);
}
