/*
 * Checks how animation state plays, queues, mixes and layers animations on numbered tracks. Each
 * test builds a Rig, sets or queues animations on rig.State, and advances time with Step for one
 * frame or Run for a total time cut into frames. It then compares the messages in rig.Record, or
 * the bones and slots of rig.Skeleton, with expected values. Tests of single poses set TrackTime
 * and call Apply directly, so no time passes. The expected angles depend on the fixture's keys:
 * "wave", for one, turns the arm from 90 to 180 degrees over one second.
 */
using System.Reflection;
using Atelier.Engine.Skeletal;
using CsCheck;

namespace Atelier.Engine.Tests.Skeletal;

public class AnimationStateTests
{
    [Theory]
    [InlineData("set")]
    [InlineData("add")]
    public void Unknown_animation_names_do_nothing_and_warn_once(string call)
    {
        using var log = new LogCapture();
        var rig = new Rig();
        // A valid entry is put in place first, so that a failed call would have something to
        // replace or queue behind if it did not leave the track alone.
        var wave = rig.State.SetAnimation(0, "wave", false);

        for (var i = 0; i < 2; i++)
        {
            var entry = call == "set" ? rig.State.SetAnimation(0, "nope", true) : rig.State.AddAnimation(0, "nope", true, 0);
            Assert.Null(entry);
        }
        Assert.Null(rig.State.SetAnimation(1, "nope", true));
        // Runs past the one-second end of "wave", so a wrongly queued entry would have had time to
        // start.
        rig.Run(1.5f, 0.1f);

        Assert.Same(wave, rig.State.GetCurrent(0));
        Assert.Null(wave!.Next);
        Assert.Null(rig.State.GetCurrent(1));
        // Three calls used the unknown name, two in the loop and one on track 1, yet one warning
        // is expected.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'nope'"));
        Assert.Equal(["start wave", "event step", "event shout", "complete wave"], rig.Record);
    }

    [Fact]
    public void Every_property_a_timeline_can_key_has_a_channel_bit_of_its_own()
    {
        // Bone and slot channels are the same kind of mask: a bit two properties shared would make keying one of
        // them (a slot's colour) count as keying the other (a bone's rotation) wherever the masks meet.
        var channel = typeof(Skeleton).Assembly.GetType("Atelier.Engine.Skeletal.Channel", throwOnError: true)!;
        // Public static literals are the named constants of the type. Those with value zero are
        // filtered out below because they occupy no bit.
        var bits = channel.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (f.Name, Bit: Convert.ToInt32(f.GetRawConstantValue())))
            .Where(c => c.Bit != 0)
            .ToList();

        // The names are spelled out, so a new channel constant has to be added here too before the
        // test passes.
        Assert.Equal(["Rotate", "Translate", "Scale", "Color", "Attachment"], bits.Select(c => c.Name));
        // Subtracting one flips the lowest set bit and those below it, so the AND is zero just for
        // a single bit: 4 & 3 is 0, but 6 & 5 is 4.
        Assert.All(bits, c => Assert.True((c.Bit & (c.Bit - 1)) == 0, $"{c.Name} is not a single bit"));
        Assert.Equal(bits.Count, bits.Select(c => c.Bit).Distinct().Count());
    }

    [Fact]
    public void Complete_fires_once_for_a_finished_entry_which_then_holds_its_last_frame()
    {
        var rig = new Rig();
        var entry = rig.State.SetAnimation(0, "wave", false)!;
        var own = 0;
        entry.Complete += _ => own++;

        // Two seconds longer than "wave" lasts, which leaves many frames in which a second
        // completion could show up.
        rig.Run(3, 0.1f);

        Assert.Equal(1, rig.Count("complete wave"));
        Assert.Equal(1, own);
        // Finishing is not ending: the entry stays current until something replaces or clears it,
        // and the arm keeps the 180 degrees of the last key.
        Assert.Equal(0, rig.Count("end wave"));
        Assert.Equal(180f, rig.Rotation("arm"), 3);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(3.05f)]
    public void A_looping_entry_completes_at_each_loop_end(float frame)
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "Idle", true);
        // The loop is one second long, so 3.05 seconds pass the ends at 1, 2 and 3. With a frame
        // of 3.05 all three fall into one step and each must still be reported.
        rig.Run(3.05f, frame);
        Assert.Equal(3, rig.Count("complete Idle"));
    }

    [Theory]
    [InlineData("set")]
    [InlineData("empty")]
    [InlineData("clear track")]
    [InlineData("clear tracks")]
    public void A_replaced_or_cleared_entry_ends_once_and_never_completes(string how)
    {
        var rig = new Rig();
        var wave = rig.State.SetAnimation(0, "wave", false)!;
        var completed = false;
        wave.Complete += _ => completed = true;
        // Stops half-way through the one-second animation, so no completion is due yet when the
        // entry is taken away.
        rig.Run(0.5f, 0.1f);

        switch (how)
        {
            case "set": rig.State.SetAnimation(0, "raise", false); break;
            case "empty": rig.State.SetEmptyAnimation(0, 0.5f); break;
            case "clear track": rig.State.ClearTrack(0); break;
            default: rig.State.ClearTracks(); break;
        }
        // Long enough for the 0.5 second fade of the "empty" case to finish, as well as for "wave"
        // to have completed had it kept playing.
        rig.Run(2, 0.1f);

        Assert.False(completed);
        Assert.Equal(0, rig.Count("complete wave"));
        Assert.Equal(1, rig.Count("end wave"));
    }

    [Fact]
    public void An_entry_cleared_by_a_listener_in_the_frame_it_ends_does_not_complete()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", false);
        rig.State.Event += (_, ev) =>
        {
            // "shout" sits at 1 second, the very end of "wave", so this clears the track between
            // the event and the completion due in the same step.
            if (ev.Name == "shout") rig.State.ClearTrack(0);
        };

        rig.Step(1.5f);

        // Completion is dropped because the entry was cleared first, but its end is still
        // reported.
        Assert.Equal(["start wave", "event step", "event shout", "end wave"], rig.Record);
    }

    [Fact]
    public void Queued_entries_of_a_replaced_entry_end_without_starting()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", false);
        var queued = rig.State.AddAnimation(0, "raise", false, 0)!;
        rig.Step(0.1f);

        // Replacing "wave" also discards what was queued behind it. The discarded "raise" gets an
        // end without a start, so an End listener must not assume that Start ran.
        rig.State.SetAnimation(0, "Idle", true);
        rig.Run(2, 0.1f);

        Assert.Equal(0, rig.Count("start raise"));
        Assert.Equal(1, rig.Count("end raise"));
        Assert.NotSame(queued, rig.State.GetCurrent(0));
    }

    [Theory]
    // "step" is at 0.25 of "wave"; a frame fires the events in [its start, its end)
    [InlineData(0.2f, 0.1f, 0, 1)]
    [InlineData(0.3f, 0.1f, 1, 0)]
    [InlineData(0.25f, 0.1f, 0, 1)]
    [InlineData(0.1f, 0.1f, 0, 0)]
    public void An_event_fires_in_the_frame_that_passes_its_time(float first, float second, int inFirst, int inSecond)
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", false);
        // In the row (0.25, 0.1) the first frame covers [0, 0.25) and leaves the event out; the
        // second covers [0.25, 0.35) and fires it. In the last row both frames stop at 0.2, before
        // the event.
        rig.Step(first);
        Assert.Equal(inFirst, rig.Count("event step"));
        rig.Step(second);
        Assert.Equal(inFirst + inSecond, rig.Count("event step"));
    }

    [Fact]
    public void Events_fire_once_per_pass_however_the_time_is_cut()
    {
        // "clap" (1 s, looping): step at 0, shout at 0.5, step at 1 (its very end).
        Gen.Float[0.001f, 0.7f].Array[1, 60].Sample(frames =>
        {
            var total = frames.Sum();
            // Distance of the doubled total from a whole number, that is, from a multiple of half
            // a second, where the events lie. A total of 1.4996 gives about 0.0008 and is skipped,
            // since rounding in the summed floats could put it on either side.
            var fromBoundary = Math.Abs(total * 2 - MathF.Round(total * 2));
            if (fromBoundary < 1e-3f) return true; // too close to an event time to call
            var rig = new Rig();
            rig.State.SetAnimation(0, "clap", true);
            foreach (var f in frames) rig.Step(f);
            var loops = (int)MathF.Floor(total);
            // Each finished loop fires "step" at its end and again at the start of the next pass,
            // plus once at time 0. A total of 2.7 gives 2 completions, 2 * 2 + 1 = 5 steps and 2 +
            // 1 = 3 shouts.
            return rig.Count("complete clap") == loops
                && rig.Count("event step") == loops * 2 + 1
                && rig.Count("event shout") == loops + (total - loops > 0.5f ? 1 : 0);
        });
    }

    [Fact]
    public void Events_carry_their_values()
    {
        var rig = new Rig();
        var fired = new List<SkeletonEvent>();
        rig.State.SetAnimation(0, "wave", false)!.Event += (_, ev) => fired.Add(ev);
        // One step passes both events, so they must arrive in time order, each with its keyed time
        // and not the time of the frame.
        rig.Step(2);
        Assert.Equal([("step", 0.25f, 1, null), ("shout", 1f, 7, "hey")],
            fired.Select(e => (e.Name, e.Time, e.Int, e.String)));
    }

    [Fact]
    public void Mixing_to_the_empty_animation_returns_bones_to_the_setup_pose_over_the_mix()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", false);
        // Past the end of "wave", so the fade starts from the held 180 degrees and the expected
        // values do not depend on further movement.
        rig.Run(1.2f, 0.1f);
        Assert.Equal(180f, rig.Rotation("arm"), 3);

        var empty = rig.State.SetEmptyAnimation(0, 0.5f);
        rig.Step(0.25f);
        // Half of the 0.5 second mix has passed: 180 + (90 - 180) * 0.5 = 135, where 90 is the
        // setup rotation.
        Assert.Equal(135f, rig.Rotation("arm"), 3);
        rig.Step(0.25f);
        Assert.Equal(90f, rig.Rotation("arm"), 3);
        // Once the mix is over the faded entry is released, so the chain of mixed entries does not
        // keep it.
        Assert.Null(empty.MixingFrom);

        rig.Run(1, 0.1f);
        Assert.Equal(90f, rig.Rotation("arm"), 3);
        // "wave" completed once before the fade; mixing it out must not report a second
        // completion.
        Assert.Equal(0, rig.Count("complete wave") - 1);
    }

    [Fact]
    public void A_crossfade_blends_shared_bones_and_fades_the_others_back_to_setup()
    {
        var rig = new Rig();
        // A one-second mix makes the weight of the new animation equal to the seconds since the
        // switch.
        rig.Mixes.DefaultMix = 1;
        rig.State.SetAnimation(0, "Idle", true);
        rig.Step(0.25f); // body at +5

        rig.State.SetAnimation(0, "raise", true);
        rig.Step(0.5f); // Idle moves on to 0.75 (+5), half-way through the mix

        // "raise" does not key the body, so the body falls back towards its setup rotation of 0: 5
        // * (1 - 0.5) = 2.5.
        Assert.Equal(2.5f, rig.Rotation("body"), 3);
        // "Idle" does not key the arm, so the arm starts from setup: 90 + (130 - 90) * 0.5 = 110.
        Assert.Equal(110f, rig.Rotation("arm"), 3);
        rig.Step(0.5f);
        Assert.Equal(0f, rig.Rotation("body"), 3);
        Assert.Equal(130f, rig.Rotation("arm"), 3);
    }

    [Fact]
    public void Mix_durations_are_per_pair_with_a_default()
    {
        var rig = new Rig();
        rig.Mixes.DefaultMix = 0.2f;
        // This pair has a direction, from "raise" to "wave"; the other switches in this test get
        // the default.
        rig.Mixes.SetMix("raise", "wave", 0.5f);

        rig.State.SetAnimation(0, "raise", true);
        Assert.Equal(0.5f, rig.State.SetAnimation(0, "wave", false)!.MixDuration);
        Assert.Equal(0.2f, rig.State.SetAnimation(0, "Idle", false)!.MixDuration);
        Assert.Equal(0.2f, rig.State.AddAnimation(0, "raise", false, 0)!.MixDuration);

        // The queued "raise" has not started, so the pair is "Idle" to "wave" and the default of
        // 0.2 applies, not the 0.5 set for "raise" to "wave".
        var mixed = rig.State.SetAnimation(0, "wave", false)!;
        Assert.Equal(0.2f, mixed.MixDuration);
        mixed.MixDuration = 0; // a caller may cut the crossfade
        rig.Step(0.5f);
        // With no mix left the pose is purely that of "wave" at 0.5: 90 + 90 * 0.5 = 135.
        Assert.Equal(135f, rig.Rotation("arm"), 3);
    }

    [Fact]
    public void Track_one_lays_over_track_zero_and_its_empty_mix_reveals_track_zero_again()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "raise", true);
        rig.State.SetAnimation(0 + 1, "wave", true);
        rig.State.SetAnimation(2, "jump", true);
        // Tracks are applied in rising order: "raise" alone would hold the arm at 130, but "wave"
        // on track 1 writes 135 over it.
        rig.Step(0.5f);

        Assert.Equal(135f, rig.Rotation("arm"), 3); // track 1 wins where both key
        Assert.Equal(125f, rig.Skeleton.FindBone("body")!.Y, 3); // track 2 keys what the others do not

        rig.State.SetEmptyAnimation(1, 0.5f);
        rig.Step(0.25f); // wave at 0.75 (157.5) half faded to track 0 (130)
        // The fading track blends towards what lies below it, not towards the setup pose: (157.5 +
        // 130) / 2 = 143.75.
        Assert.Equal(143.75f, rig.Rotation("arm"), 3);
        rig.Step(0.25f);
        Assert.Equal(130f, rig.Rotation("arm"), 3);
    }

    [Fact]
    public void A_queued_entry_starts_after_the_previous_one_ends_plus_its_delay()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", false);
        // The delay is counted from the end of "wave" at 1 second, so "raise" is due at 1.5: not
        // yet after 1.4 seconds, but running after 1.6.
        var raise = rig.State.AddAnimation(0, "raise", false, 0.5f)!;

        rig.Run(1.4f, 0.1f);
        Assert.Equal("wave", rig.State.GetCurrent(0)!.Animation.Name);
        rig.Run(0.2f, 0.1f);

        Assert.Same(raise, rig.State.GetCurrent(0));
        // The part of the frame beyond the due time is carried into the new entry: 1.6 - 1.5 =
        // 0.1.
        Assert.Equal(0.1f, raise.TrackTime, 3);
        Assert.Equal(["start wave", "event step", "event shout", "complete wave", "end wave", "start raise"], rig.Record);
    }

    [Fact]
    public void An_entry_added_to_an_empty_track_waits_its_delay()
    {
        var rig = new Rig();
        // With nothing before it on the track, the entry counts its delay from now. Until it
        // starts, nothing is recorded and the arm stays at its setup 90 degrees.
        var wave = rig.State.AddAnimation(0, "wave", false, 0.1f)!;

        rig.Step(0.05f);
        Assert.Empty(rig.Record);
        Assert.Equal(90f, rig.Rotation("arm"), 3);

        rig.Step(0.1f);
        Assert.Equal(["start wave"], rig.Record);
        // 0.15 seconds have passed and 0.1 were spent waiting, which leaves 0.05 on the entry.
        Assert.Equal(0.05f, wave.TrackTime, 3);
    }

    [Fact]
    public void An_entry_queued_after_a_loop_starts_when_the_pass_in_progress_ends()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "Idle", true);
        rig.Step(1.3f);
        // Added at 1.3, in the second pass, so it is due when that pass ends at 2.0: "Idle" is
        // still current at 1.9 and "raise" at 2.1.
        rig.State.AddAnimation(0, "raise", false, 0);

        rig.Step(0.6f);
        Assert.Equal("Idle", rig.State.GetCurrent(0)!.Animation.Name);
        rig.Step(0.2f);
        Assert.Equal("raise", rig.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(2, rig.Count("complete Idle"));
    }

    [Fact]
    public void An_entry_queued_after_a_finished_one_shot_waits_its_delay_from_now()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", false);
        rig.Step(5);
        // "wave" ended long ago at 1 second, so counting from its end would start "raise" at once.
        // The delay runs from 5 instead, making it due at 5.5, and 5.6 leaves a track time of 0.1.
        rig.State.AddAnimation(0, "raise", false, 0.5f);

        rig.Step(0.4f);
        Assert.Equal("wave", rig.State.GetCurrent(0)!.Animation.Name);
        rig.Step(0.2f);
        Assert.Equal(0.1f, rig.State.GetCurrent(0)!.TrackTime, 3);
    }

    [Theory]
    // time on "spin" → arm rotation (set-up 90 + the keyed offset); 170 → -170 and 90 → 300 turn the short way
    [InlineData(0f, 260f)]
    [InlineData(0.25f, 265f)]
    [InlineData(0.5f, 270f)]
    [InlineData(1f, 10f - 90f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2.5f, 90f)]
    [InlineData(2.75f, 90f)]
    [InlineData(3f, 180f)]
    [InlineData(3.5f, 105f)]
    [InlineData(9f, 30f)]
    public void Rotation_keys_interpolate_the_short_way_and_stepped_keys_hold(float time, float expected)
    {
        var rig = new Rig();
        // Setting the time and applying at once samples one pose without advancing the state. From
        // 170 to -170 the short way is 20 degrees, so at 0.5 the offset is 180 and the arm stands
        // at 90 + 180 = 270.
        rig.State.SetAnimation(0, "spin", false)!.TrackTime = time;
        rig.State.Apply(rig.Skeleton);
        // Angles that differ by full turns are equal, so the difference is reduced to at most half
        // a turn either way: 280 against -80 gives 360 % 360 = 0, and a remainder of 359.9999
        // becomes -0.0001.
        var difference = (rig.Rotation("arm") - expected) % 360;
        Assert.Equal(0f, difference is > 180 ? difference - 360 : difference < -180 ? difference + 360 : difference, 3);
    }

    [Theory]
    [InlineData(0f, "hair_a", 1f)]
    [InlineData(0.25f, "hair_a", 1f)]
    [InlineData(0.5f, "hair_b", 0f)]
    [InlineData(0.75f, null, 0.5f)]
    [InlineData(1f, null, 1f)]
    public void Slot_timelines_switch_attachments_and_blend_colours(float time, string? attachment, float grey)
    {
        var rig = new Rig();
        // Colour blends between keys while attachments switch outright: from 0.5 to 1 the grey
        // rises from 0 to 1, so 0.75 gives 0.5, and by then the slot has already gone from
        // "hair_b" to no attachment.
        rig.State.SetAnimation(0, "blink", false)!.TrackTime = time;
        rig.State.Apply(rig.Skeleton);
        var hair = rig.Skeleton.FindSlot("hair")!;
        Assert.Equal(attachment, hair.Attachment?.Name);
        Assert.Equal(grey, hair.Color.R, 3);
    }

    [Fact]
    public void Translate_adds_to_the_setup_position_and_scale_multiplies_the_setup_scale()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "jump", false)!.TrackTime = 0.5f;
        rig.State.Apply(rig.Skeleton);
        var body = rig.Skeleton.FindBone("body")!;
        // At 0.5 the keyed offset is (5, 25), added to a setup position of (0, 100); the scale
        // factors are 1.5 and 0.75.
        Assert.Equal((5f, 125f, 1.5f, 0.75f), (body.X, body.Y, body.ScaleX, body.ScaleY));
    }

    [Fact]
    public void Properties_no_animation_keys_are_left_alone()
    {
        var rig = new Rig();
        var hair = rig.Skeleton.FindSlot("hair")!;
        // Values set by hand on properties "wave" does not key. Resetting the whole skeleton to
        // setup on each frame would wipe them out.
        hair.Color = Color.Grey;
        rig.Skeleton.FindBone("head")!.Rotation = 12;

        rig.State.SetAnimation(0, "wave", true);
        rig.Run(2, 0.1f);

        Assert.Equal(Color.Grey, hair.Color);
        Assert.Equal(12f, rig.Rotation("head"));
    }

    [Fact]
    public void Start_reaches_listeners_added_right_after_the_call()
    {
        var rig = new Rig();
        var entry = rig.State.SetAnimation(0, "wave", false)!;
        var started = 0;
        entry.Start += _ => started++;
        // Start is held back until the next step, even one of zero length, so a listener attached
        // after SetAnimation returns still hears it.
        rig.Step(0);
        Assert.Equal(1, started);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_hear()
    {
        using var log = new LogCapture();
        var rig = new Rig();
        // This listener sits on the state and the one that must still hear sits on the entry, so a
        // failure in one must not stop delivery to the other.
        rig.State.Complete += _ => throw new InvalidOperationException("boom");
        var heard = false;
        rig.State.SetAnimation(0, "wave", false)!.Complete += _ => heard = true;

        rig.Step(2);

        Assert.True(heard);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }

    [Fact]
    public void Setting_the_next_animation_from_complete_chains_an_action_into_idle()
    {
        var rig = new Rig();
        // The listener replaces the current entry while that entry's completion is being
        // delivered, so the state has to cope with being changed from inside a callback.
        rig.State.SetAnimation(0, "wave", false)!.Complete += _ => rig.State.SetAnimation(0, "Idle", true);

        rig.Run(1.25f, 0.1f);

        var current = rig.State.GetCurrent(0)!;
        Assert.Equal(("Idle", true), (current.Animation.Name, current.Loop));
        // No "complete Idle" is expected: only about a quarter of a second remains after "wave"
        // ends.
        Assert.Equal(["start wave", "event step", "event shout", "complete wave", "end wave", "start Idle"], rig.Record);
    }

    [Fact]
    public void A_queue_that_restarts_itself_when_its_last_entry_completes_repeats()
    {
        var rig = new Rig();
        void Loop()
        {
            rig.Skeleton.SetToSetupPose();
            // Clearing first leaves the track empty, so the 0.1 delay of the first queued entry
            // counts from this moment.
            rig.State.ClearTracks();
            rig.State.AddAnimation(0, "wave", false, 0.1f);
            rig.State.AddAnimation(0, "Idle", false, 0);
            // Only the last entry restarts the queue; a listener on the middle one would cut the
            // sequence short.
            rig.State.AddAnimation(0, "Idle", false, 0)!.Complete += _ => Loop();
        }
        Loop();

        rig.Run(3.5f, 0.05f); // wave 0.1–1.1, Idle, Idle until 3.1, then wave again from 3.2

        Assert.Equal(2, rig.Count("start wave"));
        // Both completions belong to the first round, at 2.1 and 3.1; the second round is still in
        // "wave" at 3.5.
        Assert.Equal(2, rig.Count("complete Idle"));
        Assert.Equal("wave", rig.State.GetCurrent(0)!.Animation.Name);
    }
}
