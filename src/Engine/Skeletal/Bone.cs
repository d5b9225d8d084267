using System.Numerics;

namespace Atelier.Engine.Skeletal;

/// <summary>
/// A bone of one skeleton: a local transform (relative to its parent, settable) and the world
/// transform computed from it by <see cref="Skeleton.UpdateWorldTransform"/>, in skeleton space.
/// </summary>
public sealed class Bone
{
    private readonly List<Bone> children = new();

    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        parent?.children.Add(this);
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }
    public IReadOnlyList<Bone> Children => children;
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>The world matrix [A B; C D] and origin.</summary>
    public float A { get; private set; }
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; }
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    /// <summary>Direction of the bone's x axis in skeleton space, degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * 180 / MathF.PI;
    public float WorldScaleX => MathF.Sqrt(A * A + C * C);
    public float WorldScaleY => MathF.Sqrt(B * B + D * D);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>A point in this bone's space, in skeleton space.</summary>
    public Vector2 LocalToWorld(Vector2 local) =>
        new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    /// <summary>Composes the local transform with the parent's world transform (the parent must be current).</summary>
    internal void UpdateWorldTransform()
    {
        float rad = Rotation * MathF.PI / 180, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        float pa, pb, pc, pd, px, py;
        if (Parent is { } p)
        {
            (pa, pb, pc, pd, px, py) = (p.A, p.B, p.C, p.D, p.WorldX, p.WorldY);
        }
        else
        {
            var s = Skeleton;
            (pa, pb, pc, pd, px, py) = (s.ScaleX, 0, 0, s.ScaleY, s.X, s.Y);
        }
        A = pa * la + pb * lc;
        B = pa * lb + pb * ld;
        C = pc * la + pd * lc;
        D = pc * lb + pd * ld;
        WorldX = pa * X + pb * Y + px;
        WorldY = pc * X + pd * Y + py;
    }

    public override string ToString() => Name;
}
