using System.Numerics;

namespace Atelier.Engine.Skeletal;

/// <summary>
/// A picture placed relative to its slot's bone. It keeps the region it was resolved against, so it
/// can be shown in a slot of another skeleton (parts lend their attachments to the base skeleton).
/// </summary>
public sealed class RegionAttachment
{
    // Corners in bone space: bottom-left, top-left, top-right, bottom-right.
    private readonly Vector2[] corners = new Vector2[4];

    internal RegionAttachment(string name, SkeletonFile.Attachment source, Color color)
    {
        Name = name;
        RegionName = source.Path ?? name;
        X = source.X;
        Y = source.Y;
        Rotation = source.Rotation;
        ScaleX = source.ScaleX;
        ScaleY = source.ScaleY;
        Width = source.Width;
        Height = source.Height;
        Color = color;

        float hw = Width * ScaleX / 2, hh = Height * ScaleY / 2;
        float rad = Rotation * MathF.PI / 180, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        Vector2 Place(float lx, float ly) => new(X + lx * cos - ly * sin, Y + lx * sin + ly * cos);
        corners[0] = Place(-hw, -hh);
        corners[1] = Place(-hw, hh);
        corners[2] = Place(hw, hh);
        corners[3] = Place(hw, -hh);
    }

    public string Name { get; }
    /// <summary>The atlas region this attachment shows.</summary>
    public string RegionName { get; }
    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public float Width { get; }
    public float Height { get; }
    public Color Color { get; }
    /// <summary>The resolved picture, or null until (or unless) an atlas supplied it.</summary>
    public TextureRegion? Region { get; internal set; }

    /// <summary>Writes the four corners (bottom-left, top-left, top-right, bottom-right) in skeleton space.</summary>
    public void ComputeCorners(Bone bone, Span<Vector2> output)
    {
        if (output.Length < 4) throw new ArgumentException("room for four corners is needed", nameof(output));
        for (var i = 0; i < 4; i++) output[i] = bone.LocalToWorld(corners[i]);
    }

    public override string ToString() => Name;
}
