using Atelier.Engine.Assets;

namespace Atelier.Game.Tests.Data;

/// <summary>
/// The pixels of a generated PNG, so tests can look at them: margins, tint-ready colours, tiling seams.
/// </summary>
internal sealed class RoomArtPng
{
    public int Width { get; }
    public int Height { get; }
    private readonly byte[] _rgba;

    private RoomArtPng(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    /// <summary>True when no pixel of the outermost ring shows (the art was not cut off at its edge).</summary>
    public bool EdgeIsClear(byte threshold = 8)
    {
        for (var x = 0; x < Width; x++)
            if (this[x, 0].A > threshold || this[x, Height - 1].A > threshold) return false;
        for (var y = 0; y < Height; y++)
            if (this[0, y].A > threshold || this[Width - 1, y].A > threshold) return false;
        return true;
    }

    public static RoomArtPng Decode(byte[] png)
    {
        Assert.Equal(ImageFormat.Png, ImageHeader.TryRead(png, out var info) ? info.Format : (ImageFormat?)null);
        var image = ImageCodec.Decode(png);
        Assert.NotNull(image);
        return new RoomArtPng(image.Width, image.Height, image.Rgba);
    }
}
