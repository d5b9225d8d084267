/*
 * Exercises the SkeletonGraphic component inside a headless host: the quads it builds from a
 * skeleton's slots, the colours it multiplies into them, and how host frames drive its animation.
 * A test gets a graphic from the Doll helper, changes the skeleton or the component, then either
 * calls BuildQuads or advances the host and reads the bones. The test framework creates a new
 * instance for each test, so host and root node are not shared between them.
 */
using System.Numerics;
using Atelier.Engine.Skeletal;

namespace Atelier.Engine.Tests.Skeletal;

public sealed class SkeletonGraphicTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node root;

    /// <summary>
    /// The host field is initialised before this body runs, so its World is ready for the canvas
    /// root.
    /// </summary>
    public SkeletonGraphicTests() => root = host.World.CreateRoot("Canvas");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The starting animation and loop flag are set before Initialize, which is where the tests
    /// expect them to be picked up.
    /// </summary>
    private SkeletonGraphic Doll(string? starting = null, bool loop = false)
    {
        var graphic = new Node("Role", root).AddComponent<SkeletonGraphic>();
        graphic.StartingAnimation = starting;
        graphic.StartingLoop = loop;
        graphic.Initialize(SkeletalFixtures.LoadDoll(new FakeAtlas("doll")));
        return graphic;
    }

    [Fact]
    public void Quads_follow_the_draw_order_in_the_node_space_with_each_picture_on_its_own_texture()
    {
        var graphic = Doll();
        var part = SkeletonData.Load(SkeletalFixtures.HatPart, new FakeAtlas("part"));
        // The doll's hat slot is empty at setup; filling it from the part gives one graphic two
        // textures and a fourth quad, last in draw order.
        graphic.Skeleton!.FindSlot("hat")!.Attachment = part.Skins[0].GetAttachment("hat", "cap");

        var quads = graphic.BuildQuads();

        Assert.Equal(["doll:body", "doll:arm", "doll:hair_a", "part:cap"], quads.Select(q => (string)q.Texture));
        var body = quads[0];
        // The body bone sits at y = 100 and the picture is 40 by 80 around it, so x spans -20 to
        // 20 and y spans 60 to 140.
        Assert.Equal((new Vector2(-20, 60), new Vector2(-20, 140), new Vector2(20, 140), new Vector2(20, 60)),
            (body.BottomLeft, body.TopLeft, body.TopRight, body.BottomRight));
        // Uv is position and size, not two corners: FakeAtlas gives 0.25 to 0.75 and 0.5 to 1, so
        // both sizes are 0.5.
        Assert.Equal(new Rect(0.25f, 0.5f, 0.5f, 0.5f), body.Uv);
    }

    [Fact]
    public void Quad_colour_multiplies_slot_attachment_skeleton_and_graphic_colours()
    {
        var graphic = Doll();
        var skeleton = graphic.Skeleton!;
        skeleton.SetAttachment("hair", "hair_b"); // its own colour has half alpha
        skeleton.FindSlot("hair")!.Color = new Color(0.5f, 1, 1);
        skeleton.Color = new Color(1, 0.5f, 1);
        graphic.Color = new Color(1, 1, 0.5f, 0.5f);

        var quads = graphic.BuildQuads();

        // Green is 128/255 from the slot times 0.5 from the skeleton; blue takes its 0.5 from the
        // graphic instead, and alpha halves through the graphic alone.
        var arm = quads[1].Color; // slot colour ff8080ff
        Assert.Equal(1f, arm.R, 3);
        Assert.Equal(0.5f * 128 / 255f, arm.G, 3);
        Assert.Equal(0.5f * 128 / 255f, arm.B, 3);
        Assert.Equal(0.5f, arm.A, 3);
        var hair = quads[2].Color;
        // Each channel is halved by a different source: red by the slot, green by the skeleton,
        // blue by the graphic. A factor left out would show as 1.
        Assert.Equal((0.5f, 0.5f, 0.5f), (hair.R, hair.G, hair.B));
        Assert.Equal(0.5f * 128 / 255f, hair.A, 3);
    }

    [Fact]
    public void Attachments_without_a_picture_and_invisible_slots_draw_nothing()
    {
        var graphic = new Node("Role", root).AddComponent<SkeletonGraphic>();
        graphic.Initialize(SkeletalFixtures.LoadDoll()); // no atlas
        Assert.Empty(graphic.BuildQuads());

        var drawn = Doll();
        drawn.Skeleton!.FindSlot("arm")!.Color = Color.Clear;
        // Body and hair remain: the arm is fully transparent and the hat slot holds nothing.
        Assert.Equal(2, drawn.BuildQuads().Count);
    }

    [Fact]
    public void Each_frame_moves_the_animation_on_and_poses_the_skeleton()
    {
        var graphic = Doll("wave");
        // Half of the one-second wave adds 45 to the arm's setup rotation of 90. The world
        // rotation is checked too, as it only follows if the frame also updates world transforms.
        host.Advance(0.5f);
        Assert.Equal(135f, graphic.Skeleton!.FindBone("arm")!.Rotation, 1);
        Assert.True(graphic.Skeleton.FindBone("arm")!.WorldRotation > 135 - 1);
    }

    [Fact]
    public void The_starting_animation_plays_on_track_zero_with_its_loop_flag()
    {
        var graphic = Doll("Idle", loop: true);
        var entry = graphic.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("Idle", true), (entry.Animation.Name, entry.Loop));
        Assert.Null(Doll().AnimationState!.GetCurrent(0));
    }

    /// <summary>
    /// Half a second is scaled before it reaches the wave: factor 2 gives 1 s and 90 + 90 = 180,
    /// factor 0.5 gives 0.25 s and 90 + 22.5 = 112.5. Frozen, the arm stays at 90.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 180f)]
    [InlineData(0.5f, false, 112.5f)]
    [InlineData(1f, true, 90f)]
    public void Time_scale_and_freeze_govern_the_pace(float timeScale, bool freeze, float armRotation)
    {
        var graphic = Doll("wave");
        graphic.TimeScale = timeScale;
        graphic.Freeze = freeze;
        host.Advance(0.5f);
        Assert.Equal(armRotation, graphic.Skeleton!.FindBone("arm")!.Rotation, 1);
    }

    [Fact]
    public void A_cloned_character_poses_on_its_own_skeleton()
    {
        var graphic = Doll("wave");
        var clone = Node.Instantiate(graphic.Node, root).GetComponent<SkeletonGraphic>()!;

        Assert.NotSame(graphic.Skeleton, clone.Skeleton);
        Assert.NotSame(graphic.AnimationState, clone.AnimationState);
        // Emptying the clone's hair slot must cost only the clone a quad; a shared skeleton would
        // drop both counts to 2.
        clone.Skeleton!.SetAttachment("hair", null);
        Assert.Equal(3, graphic.BuildQuads().Count);
        Assert.Equal(2, clone.BuildQuads().Count);
    }
}
