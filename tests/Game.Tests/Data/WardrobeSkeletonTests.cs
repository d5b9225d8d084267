/*
 * Checks the base skeleton against the names the game uses and the rules its animations must keep.
 * All tests read the one shared WardrobeFiles.Base; two also use BodySlots to tell the doll's own
 * slots from those for clothes. Animation names come partly from fixed lists and partly from the
 * animation and pose tables, so a new table row is covered without a change here.
 */
namespace Atelier.Game.Tests.Data;

public class WardrobeSkeletonTests
{
    /// <summary>
    /// The slots that make up the bare doll. Renaming one in the skeleton breaks the tests until
    /// this list follows.
    /// </summary>
    private static readonly string[] BodySlots =
    [
        "armR_up", "armR_down", "handR", "legR_up", "legR_down", "legL_up", "legL_down", "body", "neck", "armL_up", "head",
        "armL_down", "handL", "handshape1", "handshape2", "handshape3", "handshape4", "handshape5", "handshape6",
        "handshape7", "handshape8",
    ];

    [Fact]
    public void The_base_skeleton_has_the_slots_and_bones_the_character_model_names()
    {
        var slots = WardrobeFiles.Base.Slots.Select(s => s.Name).ToHashSet();
        string[] named = ["bangs", "hair", "coat_body", "dress_body", "lsts_body", "ssts", "dress_armR_down", "dress_armR_up",
            "dress_armL_up", "dress_armL_down", "lsts_armR_up", "lsts_armR_down", "lsts_armL_up", "lsts_armL_down", "ssts_armR", "ssts_armL"];
        Assert.All(BodySlots.Concat(named), s => Assert.Contains(s, slots));
        Assert.Contains(WardrobeFiles.Base.Bones, b => b.Name == "role");
        // The set drops duplicates, so equal counts prove that no two slots share a name.
        Assert.Equal(slots.Count, WardrobeFiles.Base.Slots.Count);
        // Every body slot shows skin in the set-up pose except the hand shapes, which poses swap in.
        Assert.All(WardrobeFiles.Base.Slots.Where(s => BodySlots.Contains(s.Name)),
            s => Assert.Equal(s.Name.StartsWith("handshape"), s.Attachment == null));
    }

    [Fact]
    public void Everything_the_bare_doll_shows_sits_in_a_body_slot_so_stripping_the_doll_keeps_it()
    {
        // A colour preview empties every slot but the body slots; the bloomers and the blush must survive it.
        var shown = WardrobeFiles.Base.Slots.Where(s => s.Attachment != null).Select(s => s.Name);
        // Only slots with an attachment in the set-up pose are looked at; a slot outside the list
        // passes as long as it starts empty.
        Assert.All(shown, s => Assert.Contains(s, BodySlots));
    }

    [Fact]
    public void The_base_skeleton_plays_every_animation_the_game_asks_for()
    {
        // Three fixed names, action1 to action6, and whatever the two tables name. Repeated names
        // do no harm.
        var names = new[] { "Idle", "other/blink", "other/wings" }
            .Concat(Enumerable.Range(1, 6).Select(i => "action" + i))
            .Concat(WardrobeFiles.Rows("deploy_animation").Select(r => r.Str("aminName")))
            .Concat(WardrobeFiles.Rows("deploy_pose").Select(r => r.Str("poseName")));
        Assert.All(names, n => Assert.Contains(n, WardrobeFiles.Base.Animations.Keys));
    }

    [Fact]
    public void Animations_key_only_what_the_skeleton_has_and_turn_the_intended_way()
    {
        var skeleton = WardrobeFiles.Base;
        var bones = skeleton.Bones.Select(b => b.Name).ToHashSet();
        // Attachment keys are checked against the first skin only.
        var skin = skeleton.Skins[0].Attachments;
        foreach (var (name, anim) in skeleton.Animations)
        {
            Assert.All(anim.Bones.Keys, b => Assert.Contains(b, bones));
            foreach (var (bone, t) in anim.Bones)
            {
                // Between keys the bone turns the short way; a step of half a turn or more would turn it backwards.
                var keys = t.Rotate ?? [];
                // Starts at the second key, so a bone with no rotation or a single key has nothing
                // to compare.
                for (var i = 1; i < keys.Count; i++)
                {
                    Assert.True(keys[i].Time > keys[i - 1].Time, $"{name}/{bone} keys out of order");
                    // Compares the angles as written, not the turn they describe. From 170 to -170
                    // is a difference of 340 and fails, though the turn is only 20 degrees;
                    // written as 190 it passes.
                    Assert.True(Math.Abs(keys[i].Angle - keys[i - 1].Angle) < 180, $"{name}/{bone} turns backwards");
                }
            }
            // A key without a name passes, as it empties the slot. A named one must exist in the
            // skin under that same slot.
            foreach (var (slot, t) in anim.Slots)
                Assert.All(t.Attachment ?? [], k => Assert.True(k.Name == null || (skin.TryGetValue(slot, out var a) && a.ContainsKey(k.Name)),
                    $"{name} shows {k.Name} in {slot}, which the base skin lacks"));
        }
    }

    [Fact]
    public void Actions_end_in_the_set_up_pose_so_idle_can_follow()
    {
        // An action the table names but the skeleton lacks throws at the lookup.
        foreach (var action in WardrobeFiles.Rows("deploy_animation").Select(r => r.Str("aminName")))
        foreach (var (bone, t) in WardrobeFiles.Base.Animations[action].Bones)
        {
            // Only the last key counts, and a bone without rotation keys is skipped. The angle
            // must be 0 itself: a full turn ending at 360 fails.
            if (t.Rotate is { Count: > 0 } r) Assert.Equal(0, r[^1].Angle, 0.01);
            // The rest values differ by kind: no offset for movement, but a factor of 1 for scale.
            // Both are compared exactly, without the tolerance the angle gets.
            if (t.Translate is { Count: > 0 } m) Assert.True(m[^1].X == 0 && m[^1].Y == 0, $"{action}/{bone}");
            if (t.Scale is { Count: > 0 } s) Assert.True(s[^1].X == 1 && s[^1].Y == 1, $"{action}/{bone}");
        }
    }
}
