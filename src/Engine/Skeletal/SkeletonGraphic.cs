using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Skeletal;

/// <summary>
/// A skeleton drawn inside the UI tree. Skeleton space is the node's local space (origin at the pivot, y up),
/// so the node's scale, mirroring, rotation and masks apply to it as to any graphic. Each frame the animation
/// state moves on and poses the skeleton. A dressed skeleton shows pictures from several textures, so the
/// renderer draws <see cref="BuildQuads"/> rather than the single-texture mesh.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private List<SkeletonQuad> quads = new();
    private readonly Vector2[] corners = new Vector2[4];

    public SkeletonData? SkeletonData { get; private set; }
    public Skeleton? Skeleton { get; private set; }
    public AnimationState? AnimationState { get; private set; }

    /// <summary>Played on track 0 when the graphic is initialized; none when empty.</summary>
    public string? StartingAnimation { get; set; }
    public bool StartingLoop { get; set; }

    /// <summary>Speed of this graphic's animation, on top of the game's time scale.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Holds the pose: animations stop moving, though the skeleton can still be changed and drawn.</summary>
    public bool Freeze { get; set; }

    /// <summary>Builds a fresh skeleton and animation state on the data and plays the starting animation.</summary>
    public void Initialize(SkeletonData data)
    {
        SkeletonData = data;
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(new AnimationStateData(data));
        if (!string.IsNullOrEmpty(StartingAnimation))
        {
            AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
            AnimationState.Apply(Skeleton);
        }
        Skeleton.UpdateWorldTransform();
        SetVerticesDirty();
    }

    protected internal override void Update()
    {
        if (Skeleton is null || AnimationState is null || Freeze) return;
        var delta = Node.World?.Time.DeltaTime ?? 0;
        AnimationState.Update(delta * TimeScale);
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        SetVerticesDirty();
    }

    /// <summary>
    /// The pictures to draw this frame, back to front, from the skeleton as it is now (attachments changed
    /// after Update show at once). The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<SkeletonQuad> BuildQuads()
    {
        quads.Clear();
        if (Skeleton is null) return quads;
        Skeleton.UpdateWorldTransform();
        var tint = Skeleton.Color * Color;
        foreach (var slot in Skeleton.Slots)
        {
            if (slot.Attachment is not { Region: { } region } attachment) continue;
            var color = slot.Color * attachment.Color * tint;
            if (color.A <= 0) continue;
            attachment.ComputeCorners(slot.Bone, corners);
            quads.Add(new SkeletonQuad(region.Texture, corners[0], corners[1], corners[2], corners[3],
                Rect.FromMinMax(new Vector2(region.U, region.V), new Vector2(region.U2, region.V2)), color));
        }
        return quads;
    }

    /// <summary>No single-texture mesh: the skeleton draws through <see cref="BuildQuads"/>.</summary>
    protected override void OnPopulateMesh(UIMesh mesh)
    {
    }

    /// <summary>A clone poses on its own: a fresh skeleton and state on the same data.</summary>
    protected internal override void OnCloned()
    {
        quads = new List<SkeletonQuad>();
        if (SkeletonData is { } data) Initialize(data);
    }
}
