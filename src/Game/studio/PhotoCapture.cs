using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using QV;

namespace Atelier;

/// <summary>
/// What the capture tool and the home screen's photo mode share: the capture frame's size for each shape, the
/// screen area inside the frame, the screen read into a picture, and the permission check.
/// </summary>
public static class PhotoCapture
{
    /// <summary>
    /// The frame's size in its parent's units for a shape (0 the tall frame, 1 the whole screen, 2 the square):
    /// (h × h / w, h), (w, h) and (h, h) for a parent of w × h. Null for any other shape. The parent's units, not
    /// screen pixels, so the frame covers the same part of the screen whatever the window's size.
    /// </summary>
    public static Vector2? FrameSize(int shape, Vector2 parent) => shape switch
    {
        0 => new Vector2(parent.X <= 0 ? 0 : parent.Y * parent.Y / parent.X, parent.Y),
        1 => parent,
        2 => new Vector2(parent.Y, parent.Y),
        _ => null,
    };

    /// <summary>
    /// The screen pixels under <paramref name="frame"/>, a frame centred in <paramref name="parent"/> (which covers the
    /// screen): origin bottom-left, whole pixels cut toward zero, kept on the screen.
    /// </summary>
    public static (int X, int Y, int Width, int Height) FrameArea(Node frame, Node parent, int screenWidth, int screenHeight)
    {
        var root = parent.Rect;
        var kx = root.Width > 0 ? screenWidth / root.Width : 1f;
        var ky = root.Height > 0 ? screenHeight / root.Height : 1f;
        var size = frame.Rect;
        var at = frame.LocalPosition;
        var width = kx * size.Width;
        var height = ky * size.Height;
        var x = at.X * kx + (screenWidth - width) * 0.5f;
        var y = at.Y * ky + (screenHeight - height) * 0.5f;
        var x0 = Math.Clamp((int)x, 0, screenWidth);
        var y0 = Math.Clamp((int)y, 0, screenHeight);
        return (x0, y0, Math.Clamp((int)width, 0, screenWidth - x0), Math.Clamp((int)height, 0, screenHeight - y0));
    }

    /// <summary>
    /// The screen pixels of an area as an opaque picture (a photo has no see-through parts); none when the area is
    /// empty or nothing was drawn.
    /// </summary>
    public static Texture? ReadScreen(int x, int y, int width, int height, string name)
    {
        PixelImage? image;
        try
        {
            image = PlatformServices.Capture.ReadScreen(x, y, width, height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"the screen could not be read: {e.Message}");
            return null;
        }
        if (image == null)
        {
            Log.Warning($"the screen area {width}×{height} at ({x}, {y}) could not be read");
            return null;
        }
        var rgba = image.Rgba;
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return Texture.FromPixels(name, image);
    }

    /// <summary>The whole screen of the world that <paramref name="scene"/> is in.</summary>
    public static Texture? ReadWholeScreen(Node? scene, string name)
    {
        var world = scene?.World ?? World.Current;
        return world == null ? null : ReadScreen(0, 0, world.ScreenWidth, world.ScreenHeight, name);
    }

    /// <summary>PNG bytes of a capture; none when it has no pixels.</summary>
    public static byte[]? EncodePng(Texture? texture)
    {
        if (texture?.Pixels is not { } pixels || texture.Width <= 0 || texture.Height <= 0) return null;
        return PlatformServices.Capture.EncodePng(new PixelImage(texture.Width, texture.Height, pixels));
    }

    /// <summary>Pictures may be written (else the permission has just been asked for); true without a launcher.</summary>
    public static bool MayWritePictures() => GameLanuch._instance?.HasUserAuthorizedPermission() ?? true;
}
