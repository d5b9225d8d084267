/*
 * Turns a texture and its optional JSON sidecar into a Sprite, checking pivot, border and rect
 * separately so that a malformed one falls back to its default with a warning while the others
 * still apply.
 */
using System.Numerics;

namespace Atelier.Engine.Assets;

/// <summary>Makes a sprite from its texture and optional sidecar, the same way for resources and bundles.</summary>
internal static class SpriteBuilder
{
    public static Sprite Build(string name, Texture texture, byte[]? sidecar, string where)
    {
        var meta = sidecar == null ? null : AssetJson.Read<SpriteMeta>(sidecar, where);
        if (meta == null) return new Sprite(name, texture);

        // Null makes the Sprite constructor use (0.5, 0.5). A sidecar that omits the pivot keeps
        // SpriteMeta's default, so it logs nothing.
        Vector2? pivot = null;
        if (meta.Pivot is { Length: 2 } p) pivot = new Vector2(p[0], p[1]);
        else Log.Warning($"'{where}': pivot needs two numbers; the centre is used");

        var border = Vector4.Zero;
        if (meta.Border is { Length: 4 } b) border = new Vector4(b[0], b[1], b[2], b[3]);
        else Log.Warning($"'{where}': border needs four numbers (left, bottom, right, top); none is used");

        Rect? rect = null;
        if (meta.Rect != null)
        {
            // In a texture 64 pixels wide, x 32 with w 32 fits because the sum is 64; x 40 gives
            // 72 and is rejected.
            if (meta.Rect is [var x, var y, var w, var h] && x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= texture.Width && y + h <= texture.Height)
                rect = new Rect(x, y, w, h);
            else
                Log.Warning($"'{where}': rect must be x, y, width, height inside the {texture.Width}×{texture.Height} picture; the whole picture is used");
        }
        return new Sprite(name, texture, rect, pivot, border);
    }
}
