using System.Numerics;

namespace Atelier.Engine.Assets;

/// <summary>A rectangle of a texture with a pivot and a 9-slice border.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? rect = null, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Pixel rectangle in the texture, x and y from the texture's top-left.</summary>
    public Rect Rect { get; }

    /// <summary>Pivot in 0..1 of the rectangle, y up.</summary>
    public Vector2 Pivot { get; }

    /// <summary>9-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    public override string ToString() => Name;
}
