/*
 * Tests UI clips, which are keyed tracks and timed events, and the UIClipPlayer that runs them on
 * a node and its descendants. Clip and Player build most of the fixtures; Player also subscribes
 * to OnEvent and notes each event with its frame, so "mid@4" means 0.4 s in. Tests then call Play,
 * step the stage and compare notes or node values. RewardClip is shared by the tests of key
 * blending, of the JSON form and of a template that starts its clip by itself.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.Tweening;

public class UIClipTests
{
    /// <summary>
    /// Each key is a time followed by the values, here X and Y of the scale: 0.5 at the start, 1.1
    /// from 0.3 s on. The path is looked up from the player's node, so a test must supply a BG/OK
    /// branch below it.
    /// </summary>
    private const string RewardClip = """
        {"name":"open","length":0.5,"loop":false,
         "tracks":[{"path":"BG/OK","property":"scale","keys":[[0,0.5,0.5],[0.3,1.1,1.1]]}],
         "events":[{"time":0.4,"name":"ShowRewardOKBtn"}]}
        """;

    /// <summary>
    /// A clip with events but no tracks, for tests that look at timing only.
    /// </summary>
    private static UIClip Clip(float length, bool loop, params (float Time, string Name)[] events) => new()
    {
        Name = "clip",
        Length = length,
        Loop = loop,
        Events = [.. events.Select(e => new UIClipEvent { Time = e.Time, Name = e.Name })],
    };

    /// <summary>
    /// Autoplay is turned off so that nothing runs before the test calls Play.
    /// </summary>
    private static UIClipPlayer Player(TweenStage stage, Node node, params UIClip[] clips)
    {
        var player = node.AddComponent<UIClipPlayer>();
        player.PlayOnEnable = false;
        player.Clips = [.. clips];
        player.OnEvent += name => stage.Notes.Add($"{name}@{stage.FramesSoFar}");
        return player;
    }

    [Fact]
    public void Events_fire_once_per_pass_at_their_time_and_a_one_shot_clip_stops_at_its_end()
    {
        using var stage = new TweenStage();
        var looping = Player(stage, stage.Node("a"), Clip(1f, true, (0f, "start"), (0.4f, "mid")));
        var once = Player(stage, stage.Node("b"), Clip(0.5f, false, (0.5f, "end")));
        looping.Play();
        once.Play();

        stage.Frames(25);
        // An event at time zero fires with the first frame and not within Play. On later passes it
        // fires as the clip wraps, at 1.0 and 2.0 s.
        Assert.Equal(["start@1", "mid@4", "end@5", "start@10", "mid@14", "start@20", "mid@24"], stage.Notes);
        Assert.False(once.IsPlaying);
        Assert.Equal(1f, once.NormalizedTime);
        Assert.True(looping.IsPlaying);
        // For a looping clip the whole part counts finished passes: 2.5 s of a 1 s clip is two
        // passes and a half.
        Assert.Equal(2.5f, looping.NormalizedTime, 4);
    }

    [Fact]
    public void A_long_frame_still_fires_every_event_it_passes_in_order()
    {
        using var stage = new TweenStage();
        var player = Player(stage, stage.Node(), Clip(0.3f, true, (0.1f, "a"), (0.2f, "b")));
        player.Play();
        stage.Host.FrameSeconds = 0.25f;
        stage.Frames(3); // 0.75 s: two and a half passes
        // Frame 2 runs from 0.25 to 0.5 s and crosses the wrap at 0.3, so it meets "a" at 0.4 and
        // "b" at 0.5. Frame 3 ends at 0.75, after "a" at 0.7 but before "b" at 0.8.
        Assert.Equal(["a@1", "b@1", "a@2", "b@2", "a@3"], stage.Notes);
    }

    /// <summary>
    /// Linear at 0.1 s is a third of the way from 0.5 to 1.1, which is 0.7. Stepped, the first key
    /// holds at 0.2 s and gives way exactly at 0.3 s. At 0.4 s the last key is past and its value
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 0.7f)]
    [InlineData(false, 0.4f, 1.1f)]
    [InlineData(true, 0.2f, 0.5f)]
    [InlineData(true, 0.3f, 1.1f)]
    public void Keys_blend_linearly_or_hold_when_stepped_and_the_last_key_holds_after_it(bool stepped, float time, float scale)
    {
        using var stage = new TweenStage();
        var root = stage.Node("root");
        var ok = new Node("OK", new Node("BG", root));
        // Z is set to 3 to show that a two-value scale track leaves it alone.
        ok.LocalScale = new Vector3(1, 1, 3);
        var clip = UIClip.FromJson(RewardClip);
        clip.Tracks[0].Stepped = stepped;
        var player = Player(stage, root, clip);
        player.Play("open");
        // Rounded before the cast, which would otherwise cut a quotient just below a whole number
        // down to one frame too few.
        stage.Frames((int)MathF.Round(time / TweenStage.Frame));

        Assert.Equal(new Vector3(scale, scale, 3), ok.LocalScale, new Tolerance());
    }

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Tracks_drive_position_rotation_the_active_flag_and_alpha_of_a_group_or_a_graphic()
    {
        using var stage = new TweenStage();
        var root = stage.Node("root");
        var panel = new Node("panel", root);
        var group = panel.AddComponent<CanvasGroup>();
        var icon = new Node("icon", root);
        var image = icon.AddComponent<Image>();
        // An empty path means the player's own node. The same "alpha" property goes to the
        // CanvasGroup on the panel and to the Image's colour on the icon.
        var clip = new UIClip
        {
            Name = "show",
            Length = 1f,
            Tracks =
            [
                Make("", "anchoredPosition", [0, 0, 0], [1, 100, -50]),
                Make("panel", "rotation", [0, 0], [1, 90]),
                Make("panel", "alpha", [0, 0], [1, 1]),
                Make("icon", "alpha", [0, 1], [1, 0]),
                Make("icon", "active", [0, 1], [0.6f, 0]),
            ],
        };
        var player = Player(stage, root, clip);
        player.Play("show");
        stage.Frames(5);

        Assert.Equal(new Vector2(50, -25), root.AnchoredPosition);
        Assert.Equal(45f, panel.LocalRotation, 4);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.5f, image.Color.A, 4);
        // A blend of the two keys would be about 0.17 at 0.5 s, and the node is still active; it
        // goes off when the key at 0.6 s is reached.
        Assert.True(icon.ActiveSelf);
        stage.Frames(1);
        Assert.False(icon.ActiveSelf);
    }

    private static UIClipTrack Make(string path, string property, params float[][] keys) =>
        new() { Path = path, Property = property, Keys = [.. keys] };

    /// <summary>
    /// The methods are found by the event names in the clip, the private one too, so renaming
    /// either breaks the match without a compile error.
    /// </summary>
    private sealed class AniEvent : Behaviour
    {
        public int Shown;
        private int _quiet;
        public int Quiet => _quiet;
        public void ShowRewardOKBtn() => Shown++;
        private void DrawAniCom() => _quiet++;
    }

    [Fact]
    public void Events_call_same_named_methods_on_the_nodes_behaviours_and_an_unhandled_one_is_logged_once()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        var hooks = node.AddComponent<AniEvent>();
        // Set up without the Player helper, whose OnEvent subscriber would count as handling
        // "Nobody" and keep it out of the log.
        var player = node.AddComponent<UIClipPlayer>();
        player.PlayOnEnable = false;
        player.Clips = [Clip(0.3f, true, (0.1f, "ShowRewardOKBtn"), (0.2f, "DrawAniCom"), (0.25f, "Nobody"))];
        player.Play();

        // Two passes of 0.3 s: every event comes up twice, but the unhandled one may be logged
        // only once.
        stage.Frames(6);
        Assert.Equal(2, hooks.Shown);
        Assert.Equal(2, hooks.Quiet);
        Assert.Single(stage.Logged, m => m.Contains("Nobody"));
    }

    [Fact]
    public void Speed_scales_the_clip_and_a_start_point_skips_the_events_before_it()
    {
        using var stage = new TweenStage();
        var player = Player(stage, stage.Node(), Clip(1f, false, (0.2f, "early"), (0.6f, "late")));
        player.Play("clip", normalizedTime: 0.5f);
        player.Speed = 0;
        stage.Frames(3);
        // Speed zero holds the time without stopping the clip, so IsPlaying stays true.
        Assert.Equal(0.5f, player.Time, 4);
        Assert.True(player.IsPlaying);

        player.Speed = 2;
        stage.Frames(1);
        // One 0.1 s frame at double speed adds 0.2 s and passes 0.6, so "late" fires. "early" at
        // 0.2 s lies before the start point and is never noted.
        Assert.Equal(0.7f, player.Time, 4);
        Assert.Equal(["late@4"], stage.Notes);
    }

    [Fact]
    public void A_handler_that_replays_the_clip_drops_the_rest_of_that_frames_events()
    {
        using var stage = new TweenStage();
        var player = Player(stage, stage.Node(), Clip(1f, false, (0.1f, "restart"), (0.15f, "after")));
        var restarts = 0;
        // Replays on the first "restart" only; doing so each time would start the clip over in
        // every frame and "after" would never come.
        player.OnEvent += name => { if (name == "restart" && restarts++ == 0) player.Play(); };
        player.Play();
        stage.Host.FrameSeconds = 0.2f;

        stage.Frames(2);
        // Frame 1 covers both events, but the replay puts the clip back to zero and "after" is
        // dropped. Frame 2 runs 0 to 0.2 s again and fires both.
        Assert.Equal(["restart@1", "restart@2", "after@2"], stage.Notes);
    }

    [Fact]
    public void The_json_form_reads_back_what_it_writes_and_broken_json_is_a_format_error()
    {
        var clip = UIClip.FromJson(RewardClip);
        var again = UIClip.FromJson(clip.ToJson());

        Assert.Equal(("open", 0.5f, false), (again.Name, again.Length, again.Loop));
        Assert.Equal(("BG/OK", "scale"), (again.Tracks[0].Path, again.Tracks[0].Property));
        Assert.Equal(new List<float[]> { new[] { 0f, 0.5f, 0.5f }, new[] { 0.3f, 1.1f, 1.1f } }, again.Tracks[0].Keys);
        Assert.Equal((0.4f, "ShowRewardOKBtn"), (again.Events[0].Time, again.Events[0].Name));
        Assert.Throws<FormatException>(() => UIClip.FromJson("{\"name\": [1,"));
    }

    [Fact]
    public void A_template_carries_its_clips_and_the_clone_plays_its_default_clip_when_it_appears()
    {
        // PlayOnEnable is left out of the component's data, so this relies on its default. In this
        // raw string single braces are JSON and only the doubled ones insert RewardClip.
        using var stage = new TweenStage();
        var template = TemplateLoader.Load($$"""
            { "name": "RewardPanel",
              "children": [ { "name": "Ani",
                "components": [ { "type": "UIClipPlayer", "clips": [ {{RewardClip}} ] } ],
                "children": [ { "name": "BG", "children": [ { "name": "OK" } ] } ] } ] }
            """, "Windows/RewardPanel");
        Assert.NotNull(template);

        var panel = Node.Instantiate(template);
        var player = panel.Find("Ani")!.GetComponent<UIClipPlayer>()!;
        player.OnEvent += name => stage.Notes.Add($"{name}@{stage.FramesSoFar}");
        // Read before any frame is stepped: the first key is already applied when the clone
        // appears.
        Assert.Equal(0.5f, panel.Find("Ani/BG/OK")!.LocalScale.X);
        stage.Frames(5);

        Assert.Equal(["ShowRewardOKBtn@4"], stage.Notes);
        Assert.Equal(1.1f, panel.Find("Ani/BG/OK")!.LocalScale.X, 4);
        // No behaviour here has a ShowRewardOKBtn method, so the OnEvent subscriber alone is
        // enough for the event to count as handled.
        Assert.Empty(stage.Logged);
    }
}
