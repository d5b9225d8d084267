using Atelier.Engine.Assets;
using Raylib_cs;
using Texture = Atelier.Engine.Assets.Texture;

namespace Atelier.Engine.Desktop;

/// <summary>
/// GPU copies of the engine's textures, made when first drawn (decoded from their PNG/JPEG bytes or uploaded
/// from their pixels) and freed when their owner releases them or nothing references them any more. A picture
/// that cannot be read is logged once and never drawn.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private sealed class Handle
    {
        public uint Id;
        public int Version;
        public bool Failed;
    }

    private readonly TextureCopies<Handle> _loaded = new();

    public int Count => _loaded.Count;

    /// <summary>Bumped by every upload, which leaves the texture binding changed.</summary>
    public int Uploads { get; private set; }

    /// <summary>The GPU texture id, or 0 when the picture cannot be drawn.</summary>
    public uint Resolve(Texture texture)
    {
        if (texture.IsReleased)
        {
            if (texture.RendererHandle is Handle released) Free(texture, released);
            return 0;
        }
        if (_loaded.Get(texture) is not { } h)
        {
            h = new Handle();
            _loaded.Add(texture, h);
            Uploads++;
            Load(texture, h);
        }
        else if (!h.Failed && h.Version != texture.Version && texture.Pixels is { } pixels)
        {
            fixed (byte* p = pixels)
                Rlgl.UpdateTexture(h.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
            h.Version = texture.Version;
            Uploads++;
        }
        return h.Failed ? 0 : h.Id;
    }

    private static void Load(Texture texture, Handle h)
    {
        h.Version = texture.Version;
        if (texture.Pixels is { } pixels)
        {
            if (pixels.Length < texture.Width * texture.Height * 4)
            {
                Fail(texture, h, "its pixels are fewer than its size needs");
                return;
            }
            fixed (byte* p = pixels)
                h.Id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        else
        {
            var bytes = texture.ReadEncoded();
            if (bytes == null || bytes.Length == 0)
            {
                Fail(texture, h, "it has no picture bytes");
                return;
            }
            var image = ImageCodec.Decode(bytes);
            if (image == null)
            {
                Fail(texture, h, "its bytes are not a readable PNG or JPEG");
                return;
            }
            fixed (byte* p = image.Rgba)
                h.Id = Rlgl.LoadTexture(p, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        if (h.Id == 0)
        {
            Fail(texture, h, "the GPU refused it");
            return;
        }
        Rlgl.TextureParameters(h.Id, 0x2801, 0x2601); // min filter: linear
        Rlgl.TextureParameters(h.Id, 0x2800, 0x2601); // mag filter: linear
        Rlgl.TextureParameters(h.Id, 0x2802, 0x812F); // wrap s: clamp to edge
        Rlgl.TextureParameters(h.Id, 0x2803, 0x812F); // wrap t: clamp to edge
    }

    private static void Fail(Texture texture, Handle h, string why)
    {
        h.Failed = true;
        Log.WarningOnce("texture:" + texture.Name, $"picture '{texture.Name}' is not drawn: {why}");
    }

    private void Free(Texture texture, Handle h)
    {
        _loaded.Remove(texture);
        Unload(h);
    }

    private static void Unload(Handle h)
    {
        if (h.Id != 0) Rlgl.UnloadTexture(h.Id);
        h.Id = 0;
        h.Failed = true;
    }

    /// <summary>Frees the copies of textures released, or no longer referenced, since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var h in _loaded.Sweep()) Unload(h);
    }

    public void Dispose()
    {
        foreach (var h in _loaded.Clear()) Unload(h);
    }
}
