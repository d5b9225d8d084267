/*
 * Builds the full table of named animations for the doll. All gathers the idle loop, the blink and
 * wing loops, the actions and the poses, each written with its own MotionBuilder, which eases
 * between the keys given here. The small helpers take a builder, add timelines and return it, so
 * calls can be nested and chained. Setting the same kind of timeline twice for one bone or slot
 * replaces the first, so each must be given complete in one call.
 */
using Atelier.Engine.Skeletal;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// The base skeleton's animations. Angles are degrees counter-clockwise: the doll's right arm (viewer's left)
/// lifts outward with negative angles, the left arm with positive ones. Actions end back in the set-up pose, so
/// "Idle" can follow them; poses ease in and hold.
/// </summary>
public static class Motions
{
    /// <summary>
    /// Seconds a pose takes to settle. At the builder's 0.05 step this is six steps, so five
    /// in-between keys. The sitting-down move in Poses uses it too, so that body and limbs arrive
    /// together.
    /// </summary>
    private const float PoseEase = 0.3f;

    /// <summary>
    /// Builds everything afresh on each call, so callers receive their own dictionary and
    /// animations.
    /// </summary>
    public static Dictionary<string, SkeletonFile.Animation> All()
    {
        // The wings turn by opposite angles, which mirrors them, and beat twice in 0.8 seconds,
        // ending at rest so that the loop closes without a jump.
        var all = new Dictionary<string, SkeletonFile.Animation>
        {
            ["Idle"] = Idle(),
            ["other/blink"] = Blink(new MotionBuilder(), 2.7f).Scale("role", (0, 1, 1), (3f, 1, 1)).Animation,
            ["other/wings"] = new MotionBuilder()
                .Rotate("wingR", (0, 0), (0.2f, -14), (0.4f, 0), (0.6f, -14), (0.8f, 0))
                .Rotate("wingL", (0, 0), (0.2f, 14), (0.4f, 0), (0.6f, 14), (0.8f, 0)).Animation,
        };
        var actions = Actions();
        // Names come from array position, counting from 1, so the first entry becomes "action1".
        // Inserting or reordering entries renames the ones after it; new ones belong at the end.
        for (var i = 0; i < actions.Length; i++) all["action" + (i + 1)] = actions[i].Animation;
        var poses = Poses();
        // Poses follow the same rule: "pose1" is the first entry of Poses, and order is part of
        // the name.
        for (var i = 0; i < poses.Length; i++) all["pose" + (i + 1)] = poses[i].Animation;
        return all;
    }

    /// <summary>
    /// Every timeline returns to its starting value at 2.4 seconds, so the loop repeats smoothly.
    /// The blink at 2.0 has its last key at 2.0 + 0.4, exactly the end; a later one would lengthen
    /// the animation. Hair turns against the head and trails it by 0.1 seconds, which makes it look
    /// loose.
    /// </summary>
    private static SkeletonFile.Animation Idle() => Blink(new MotionBuilder(), 2.0f)
        .Scale("body", (0, 1, 1), (1.2f, 1.012f, 1.018f), (2.4f, 1, 1))
        .Rotate("head", (0, 0), (0.6f, 2), (1.8f, -2), (2.4f, 0))
        .Rotate("hair", (0, 0), (0.7f, -1.5f), (1.9f, 1.5f), (2.4f, 0))
        .Rotate("armR_up", (0, 0), (1.2f, -3), (2.4f, 0))
        .Rotate("armL_up", (0, 0), (1.2f, 3), (2.4f, 0))
        .Rotate("wingR", (0, 0), (1.2f, -5), (2.4f, 0))
        .Rotate("wingL", (0, 0), (1.2f, 5), (2.4f, 0)).Animation;

    /// <summary>One blink at the given time: both eyes squash to a line and open again.</summary>
    private static MotionBuilder Blink(MotionBuilder m, float at)
    {
        // The second key repeats the open eye at the blink's start; without it the eye would close
        // slowly from time 0. Closing takes 0.08 seconds and opening 0.12, so a blink at 2.0 is
        // shut at 2.08 and open at 2.2. The height stops at 0.1, not 0, leaving a thin line.
        foreach (var eye in new[] { "eyeR", "eyeL" })
            m.Scale(eye, (0, 1, 1), (at, 1, 1), (at + 0.08f, 1, 0.1f), (at + 0.2f, 1, 1), (at + 0.4f, 1, 1));
        return m;
    }

    /// <summary>
    /// Gives both eyes the same scale keys; unlike angles, scales need no sign change between the
    /// sides.
    /// </summary>
    private static MotionBuilder Eyes(MotionBuilder m, params (float T, float X, float Y)[] keys)
    {
        m.Scale("eyeR", keys);
        return m.Scale("eyeL", keys);
    }

    /// <summary>
    /// Animates a right-hand bone and its left twin as mirror images. The same times are used with
    /// negated angles, so -100 on "armR_up" becomes 100 on "armL_up".
    /// </summary>
    private static MotionBuilder Both(MotionBuilder m, string boneR, params (float T, float A)[] keys)
    {
        m.Rotate(boneR, keys);
        // The twin's name is found by swapping capital R for L, so the bone name must hold no
        // other capital R. "armR_up" changes in the first replacement, while a name ending in R,
        // such as "wingR", changes in the second.
        return m.Rotate(boneR.Replace("R_", "L_").Replace("R", "L"), keys.Select(k => (k.T, -k.A)).ToArray());
    }

    /// <summary>
    /// Entries are complete motions whose timelines begin and end at rest: angles and offsets at 0,
    /// scales at 1, plain hands back and "fx" empty. A held position needs two equal keys, as in
    /// the wave's -100 at 0.3 and 1.3, since otherwise the builder eases straight on to the next
    /// value. Hand shapes change just before the arm arrives and just after it starts back. The
    /// spin is a horizontal scale passing from 1 to -1 and back, twice. Arms that move differently,
    /// as in the dance, are keyed separately instead of through Both.
    /// </summary>
    private static MotionBuilder[] Actions() =>
    [
        // wave
        new MotionBuilder().Rotate("armR_up", (0, 0), (0.3f, -100), (1.3f, -100), (1.6f, 0))
            .Rotate("armR_down", (0, 0), (0.3f, -25), (0.5f, 0), (0.7f, -45), (0.9f, 0), (1.1f, -45), (1.3f, -25), (1.6f, 0))
            .Rotate("head", (0, 0), (0.4f, -5), (1.3f, -5), (1.6f, 0)).Hand(1, 0.25f, 1.35f),
        // jump
        Both(Both(new MotionBuilder(), "armR_up", (0, 0), (0.2f, 10), (0.5f, -100), (0.9f, 0), (1.1f, 0)), "armR_down", (0, 0), (0.2f, 0), (0.5f, -25), (0.9f, 0), (1.1f, 0))
            .Move("role", (0, 0, 0), (0.2f, 0, -10), (0.5f, 0, 72), (0.8f, 0, 0), (0.9f, 0, -6), (1.1f, 0, 0))
            .Scale("role", (0, 1, 1), (0.2f, 1.04f, 0.93f), (0.45f, 0.97f, 1.04f), (0.8f, 1, 1), (0.9f, 1.04f, 0.95f), (1.1f, 1, 1))
            .Rotate("legR_up", (0, 0), (0.5f, -14), (0.8f, 0), (1.1f, 0)).Rotate("legL_up", (0, 0), (0.5f, 14), (0.8f, 0), (1.1f, 0))
            .Show("fx", (0, null), (0.4f, "fx_star"), (1.0f, null)),
        // spin
        Both(new MotionBuilder(), "armR_up", (0, 0), (0.2f, -55), (1.0f, -55), (1.2f, 0))
            .Scale("role", (0, 1, 1), (0.25f, -1, 1), (0.5f, 1, 1), (0.75f, -1, 1), (1.0f, 1, 1), (1.2f, 1, 1))
            .Move("role", (0, 0, 0), (0.5f, 0, 22), (1.0f, 0, 0), (1.2f, 0, 0))
            .Show("fx", (0, null), (0.2f, "fx_sparkle"), (1.1f, null)),
        // heart
        Both(Both(new MotionBuilder(), "armR_up", (0, 0), (0.35f, 22), (1.4f, 22), (1.7f, 0)), "armR_down", (0, 0), (0.35f, 100), (1.4f, 100), (1.7f, 0))
            .Rotate("head", (0, 0), (0.4f, 6), (0.9f, -6), (1.4f, 6), (1.7f, 0))
            .Move("role", (0, 0, 0), (0.6f, 0, 6), (0.9f, 0, 0), (1.2f, 0, 6), (1.7f, 0, 0))
            .Show("fx", (0, null), (0.4f, "fx_heart"), (1.5f, null)),
        // dance
        new MotionBuilder().Rotate("role", (0, 0), (0.5f, 8), (1.0f, -8), (1.5f, 8), (2.0f, 0))
            .Move("role", (0, 0, 0), (0.25f, 0, 10), (0.5f, -10, 0), (0.75f, 0, 10), (1.0f, 10, 0), (1.25f, 0, 10), (1.5f, -10, 0), (2.0f, 0, 0))
            .Rotate("armR_up", (0, 0), (0.5f, -100), (1.0f, -30), (1.5f, -100), (2.0f, 0))
            .Rotate("armR_down", (0, 0), (0.5f, -25), (1.0f, 0), (1.5f, -25), (2.0f, 0))
            .Rotate("armL_up", (0, 0), (0.5f, 30), (1.0f, 100), (1.5f, 30), (2.0f, 0))
            .Rotate("armL_down", (0, 0), (0.5f, 0), (1.0f, 25), (1.5f, 0), (2.0f, 0))
            .Rotate("head", (0, 0), (0.5f, -6), (1.0f, 6), (1.5f, -6), (2.0f, 0))
            .Show("fx", (0, null), (0.2f, "fx_note"), (1.8f, null)),
        // clap
        Both(new MotionBuilder(), "armR_up", (0, 0), (0.25f, 30), (1.35f, 30), (1.6f, 0))
            .Rotate("armR_down", (0, 0), (0.25f, 70), (0.45f, 40), (0.65f, 70), (0.85f, 40), (1.05f, 70), (1.35f, 70), (1.6f, 0))
            .Rotate("armL_down", (0, 0), (0.25f, -70), (0.45f, -40), (0.65f, -70), (0.85f, -40), (1.05f, -70), (1.35f, -70), (1.6f, 0))
            .Move("role", (0, 0, 0), (0.3f, 0, 4), (0.6f, 0, 0), (0.9f, 0, 4), (1.6f, 0, 0))
            .Show("fx", (0, null), (0.3f, "fx_sparkle"), (1.3f, null)),
        // cheer
        Both(Both(new MotionBuilder(), "armR_up", (0, 0), (0.25f, -102), (0.45f, -88), (0.65f, -102), (0.85f, -88), (1.05f, -102), (1.4f, 0)),
                "armR_down", (0, 0), (0.25f, -28), (0.45f, -5), (0.65f, -28), (0.85f, -5), (1.05f, -28), (1.4f, 0))
            .Move("role", (0, 0, 0), (0.25f, 0, 18), (0.45f, 0, 0), (0.65f, 0, 18), (0.85f, 0, 0), (1.05f, 0, 18), (1.4f, 0, 0))
            .Hand(4, 0.2f, 1.2f).Hand(8, 0.2f, 1.2f).Show("fx", (0, null), (0.2f, "fx_star"), (1.3f, null)),
        // shy
        Both(new MotionBuilder(), "armR_up", (0, 0), (0.35f, 24), (1.5f, 24), (1.8f, 0))
            .Rotate("armR_down", (0, 0), (0.35f, 150), (1.5f, 150), (1.8f, 0)).Rotate("armL_down", (0, 0), (0.35f, -150), (1.5f, -150), (1.8f, 0))
            .Rotate("head", (0, 0), (0.4f, 8), (0.9f, 4), (1.4f, 8), (1.8f, 0))
            .Rotate("role", (0, 0), (0.5f, 3), (1.0f, -3), (1.5f, 3), (1.8f, 0))
            .Show("fx", (0, null), (0.3f, "fx_heart"), (1.6f, null)),
        // sleepy
        Eyes(new MotionBuilder(), (0, 1, 1), (0.4f, 1, 0.12f), (1.8f, 1, 0.12f), (2.1f, 1, 1))
            .Rotate("head", (0, 0), (0.5f, -14), (1.8f, -14), (2.1f, 0))
            .Scale("body", (0, 1, 1), (0.5f, 1, 0.97f), (1.2f, 1, 1), (1.8f, 1, 0.97f), (2.1f, 1, 1))
            .Show("fx", (0, null), (0.5f, "fx_zzz"), (1.9f, null)),
        // surprise
        Eyes(Both(new MotionBuilder(), "armR_up", (0, 0), (0.15f, -62), (1.0f, -62), (1.3f, 0)), (0, 1, 1), (0.15f, 1.18f, 1.22f), (1.0f, 1.18f, 1.22f), (1.3f, 1, 1))
            .Move("role", (0, 0, 0), (0.15f, 0, 30), (0.4f, 0, 0), (1.3f, 0, 0))
            .Hand(1, 0.1f, 1.1f).Hand(5, 0.1f, 1.1f).Show("fx", (0, null), (0.1f, "fx_exclaim"), (1.2f, null)),
        // think
        new MotionBuilder().Rotate("armR_up", (0, 0), (0.35f, 22), (1.5f, 22), (1.8f, 0))
            .Rotate("armR_down", (0, 0), (0.35f, 142), (1.5f, 142), (1.8f, 0))
            .Rotate("head", (0, 0), (0.4f, 9), (1.5f, 9), (1.8f, 0)).Hand(3, 0.3f, 1.55f)
            .Show("fx", (0, null), (0.3f, "fx_question"), (1.6f, null)),
        // hop
        Both(new MotionBuilder(), "armR_up", (0, 0), (0.2f, -40), (1.4f, -40), (1.6f, 0))
            .Move("role", (0, 0, 0), (0.2f, 0, 26), (0.4f, 0, 0), (0.6f, 0, 26), (0.8f, 0, 0), (1.0f, 0, 26), (1.2f, 0, 0), (1.6f, 0, 0))
            .Rotate("role", (0, 0), (0.2f, 6), (0.6f, -6), (1.0f, 6), (1.2f, 0), (1.6f, 0))
            .Show("fx", (0, null), (0.2f, "fx_sparkle"), (1.4f, null)),
    ];

    /// <summary>
    /// Starts a pose from its target angles. Bones left out get no timeline, and a bone named twice
    /// would keep its last angle.
    /// </summary>
    private static MotionBuilder P(params (string Bone, float Angle)[] rotations) => new MotionBuilder().Pose(PoseEase, rotations);

    /// <summary>Hand shapes a pose holds from its first moment.</summary>
    private static MotionBuilder Held(this MotionBuilder m, params int[] shapes)
    {
        // Shapes 1 to 4 replace the right hand and 5 to 8 the left, so Held(4, 8) hides both plain
        // hands and shows one shape on each side. Two shapes for the same side would be visible
        // together, because each has its own slot.
        foreach (var s in shapes)
        {
            // A single key at time 0 with nothing after it keeps the plain hand hidden for good,
            // whereas MotionBuilder.Hand brings it back at the end of its span.
            m.Show(s <= 4 ? "handR" : "handL", (0, null));
            m.Show("handshape" + s, (0, "handshape" + s));
        }
        return m;
    }

    /// <summary>
    /// Each entry lists final angles, with no keys leading back, so the doll stays in the pose once
    /// it has eased in. Right and left limbs take opposite signs for a symmetrical stance, as in
    /// -34 and 34 for the upper arms of the second pose. The entry that spreads both legs by 76
    /// degrees also moves "role" by -92, lowering the whole doll to match the folded legs.
    /// </summary>
    private static MotionBuilder[] Poses() =>
    [
        P(("armR_up", -64), ("armR_down", 128), ("head", 6)).Held(2),
        P(("armR_up", -34), ("armR_down", 84), ("armL_up", 34), ("armL_down", -84)).Held(4, 8),
        P(("armR_up", -100), ("armR_down", -25), ("head", -4)).Held(1),
        P(("armR_up", -100), ("armR_down", -25), ("armL_up", 100), ("armL_down", 25)).Held(1, 5),
        P(("armR_up", 22), ("armR_down", 96), ("armL_up", -22), ("armL_down", -96)),
        P(("armR_up", 22), ("armR_down", 140), ("armL_up", -12), ("armL_down", -70), ("head", 9)).Held(3),
        P(("armR_up", -100), ("armR_down", -22), ("head", -3)).Held(3),
        P(("armR_up", -86), ("armR_down", -4), ("head", -6)).Held(3),
        P(("armR_up", -72), ("armL_up", 72), ("armR_down", -8), ("armL_down", 8)).Held(1, 5),
        P(("armR_up", 18), ("armR_down", 34), ("armL_up", -18), ("armL_down", -34), ("head", 8), ("legR_up", 4), ("legL_up", -4)),
        P(("armL_up", 100), ("armL_down", 25), ("armR_up", -70), ("legR_up", -34), ("legR_down", 22), ("role", -4)),
        P(("legL_up", 48), ("legL_down", -18), ("armR_up", -50), ("armL_up", 42), ("role", 6)),
        P(("role", 8), ("head", -6), ("armR_up", -100), ("armR_down", -25), ("armL_up", 14)).Held(1),
        P(("armR_up", 12), ("armR_down", 122), ("armL_up", -12), ("armL_down", -122)).Held(4, 8),
        P(("armR_up", 26), ("armR_down", 152), ("armL_up", -26), ("armL_down", -152), ("head", 5)).Held(1, 5),
        P(("legR_up", -12), ("legR_down", 96), ("armL_up", 100), ("armL_down", 25), ("armR_up", -40)),
        P(("armR_up", -102), ("armR_down", -20), ("armL_up", 30), ("armL_down", -84)).Held(4),
        P(("armR_up", -64), ("armR_down", 128), ("armL_up", 64), ("armL_down", -128), ("head", 5)).Held(2, 6),
        P(("legR_up", -76), ("legR_down", 78), ("legL_up", 76), ("legL_down", -78), ("armR_up", -22), ("armL_up", 22))
            .Move("role", (0, 0, 0), (PoseEase, 0, -92)),
        P(("armR_up", 30), ("armR_down", 98), ("armL_up", -30), ("armL_down", -98), ("head", -4)).Held(4, 8),
    ];
}
