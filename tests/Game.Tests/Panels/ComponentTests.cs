/*
 * Checks the small parts that panels are made of: sound effect players, the scene object pool,
 * link underlines and the button scale pulse. The sound tests need a booted game, because they go
 * through AudioCtr.Instance. The others use an unbuilt run, put their own nodes together and then
 * step frames or advance time to let the components work.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;

namespace Atelier.Game.Tests.PanelFramework;

public class ComponentTests
{
    [Fact]
    public void With_sound_off_an_effect_plays_nothing_and_the_same_player_comes_back()
    {
        using var run = new GameRun().Boot();
        GameData.Instance.SoundState = false;
        // The count is taken before the calls and compared afterwards, so sounds played earlier in
        // the run do not matter.
        var plays = run.Platform.Audio.Plays.Count;
        var first = AudioCtr.PlayAudioEffect("click");
        Assert.Same(first, AudioCtr.PlayAudioEffect("click"));
        Assert.Same(AudioCtr.Instance!.Players[1], first);
        Assert.Equal(plays, run.Platform.Audio.Plays.Count);
        // An unknown clip is the same as silence.
        GameData.Instance.SoundState = true;
        // Sound is on again here, so the unknown name alone is what leads back to the same player.
        Assert.Same(first, AudioCtr.PlayAudioEffect("no-such-clip"));
    }

    [Fact]
    public void Overlapping_effects_take_a_player_each_and_a_finished_one_is_used_again()
    {
        using var run = new GameRun().Boot();
        var a = AudioCtr.PlayAudioEffect("click")!;
        var b = AudioCtr.PlayAudioEffect("gacha")!;
        var c = AudioCtr.PlayAudioEffect("bounce")!;
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.Equal([a, b, c], AudioCtr.Instance!.effectSources);

        // The play record gives the voice behind the click. Finishing only that voice frees player
        // a while b and c stay busy, so the next effect has one player to reuse and the list stays
        // at three.
        var voice = run.Platform.Audio.Plays.Last(p => p.Clip == "click").Voice;
        run.Platform.Audio.Voices[voice].Finish();
        Assert.Same(a, AudioCtr.PlayAudioEffect("gachaRare"));
        Assert.Same(a, AudioCtr.Instance.lastSource);
        Assert.Equal("gachaRare", a.Clip!.Name);
        Assert.Equal(3, AudioCtr.Instance.effectSources.Count);
    }

    /// <summary>
    /// Clean only records the object, so the new parent and the hiding checked after a return are
    /// the work of the base class.
    /// </summary>
    private sealed class TilePool() : BaseScenePool("tiles")
    {
        public readonly List<Node> Cleaned = new();
        protected override void Clean(Node obj) => Cleaned.Add(obj);
    }

    /// <summary>
    /// Objects handed out go under the first parent and idle ones under the second. The template is
    /// what Get copies when nothing is queued.
    /// </summary>
    private static (TilePool Pool, Node Used, Node Idle) Pool(GameRun run)
    {
        var used = run.World.CreateRoot("Used");
        var idle = run.World.CreateRoot("Idle");
        var pool = new TilePool { template = new Node("Tile") };
        pool.setMtrans(used);
        pool.setPoolTf(idle);
        return (pool, used, idle);
    }

    // A new pool's limit is its default of 100.
    [Theory]
    [InlineData(BaseScenePool.m_defaultMaxCount, false)]
    [InlineData(BaseScenePool.m_defaultMaxCount + 1, true)]
    public void Returning_to_a_new_pool_over_its_default_limit_destroys_the_object(int queued, bool destroyed)
    {
        using var run = new GameRun(build: false);
        var (pool, _, idle) = Pool(run);
        // The limit is compared with the count before the tile is added. With 100 queued the count
        // is not over 100, so the tile joins as the 101st; with 101 queued it is over, so the tile
        // is destroyed and the count stays at 101.
        for (var i = 0; i < queued; i++) pool.m_queue.Enqueue(new Node("q" + i));
        var tile = new Node("Tile", run.World.CreateRoot("Elsewhere"));
        pool.Return(tile);
        // A frame runs before IsDestroyed is read, so a destruction put off until the end of the
        // frame is seen too.
        run.Host.Step();
        Assert.Equal(destroyed, tile.IsDestroyed);
        Assert.Equal(destroyed ? queued : queued + 1, pool.m_queue.Count);
        if (!destroyed)
        {
            Assert.Same(idle, tile.Parent);
            Assert.False(tile.ActiveSelf);
            Assert.Equal([tile], pool.Cleaned);
        }
    }

    [Fact]
    public void A_pool_hands_out_its_oldest_idle_object_then_new_copies_and_ignores_a_second_return()
    {
        using var run = new GameRun(build: false);
        var (pool, used, _) = Pool(run);
        var first = pool.Get()!;
        var second = pool.Get()!;
        Assert.Equal("Tile(Clone)", first.Name);
        Assert.Same(used, first.Parent);
        pool.Return(first);
        pool.Return(second);
        // If this second return were queued, the same node could later be handed to two users at
        // once. The queue holds first and then second, so the next Get gives first.
        pool.Return(first);
        Assert.Equal(2, pool.m_queue.Count);
        Assert.Same(first, pool.Get());
        Assert.True(first.ActiveSelf);
        Assert.Same(used, first.Parent);

        pool.setMtrans(run.World.CreateRoot("Other"));
        Assert.Same(used, pool.m_trans); // the parent in use is set once
        pool.Destroy();
        Assert.Empty(pool.m_queue);
        // At this point second was still queued; emptying the queue has not destroyed it.
        Assert.False(second.IsDestroyed);
    }

    /// <summary>
    /// The quotient is rounded with halves going to the even number, so 2.5 gives 2 but 3.5 gives
    /// 4. The result is at least one: 0.4 would round to 0, and an underscore of width 0 gives no
    /// usable quotient.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 5)]
    [InlineData(2.5f, 1f, 2)]
    [InlineData(3.5f, 1f, 4)]
    [InlineData(1.5f, 1f, 2)]
    [InlineData(0.4f, 1f, 1)]
    [InlineData(5f, 0f, 1)]
    public void An_underline_holds_as_many_underscores_as_span_the_label(float label, float underscore, int count) =>
        Assert.Equal(count, UnderLine.UnderscoreCount(label, underscore));

    [Fact]
    public void An_underline_of_underscores_or_of_a_line_image_matches_the_label_on_its_first_frame()
    {
        using var run = new GameRun(build: false);
        var root = run.World.CreateRoot("Link");
        var label = new Node("URL", root).AddComponent<Text>();
        label.Value = "www.example.com";
        var underscores = new Node("Line", root).AddComponent<Text>();
        var image = new Node("Image", root);
        var byText = root.AddComponent<UnderLine>();
        byText.URL = label;
        byText.URL_UderLine = underscores;
        var byImage = new Node("Other", root).AddComponent<UnderLine>();
        byImage.URL = label;
        byImage.Line_Image = image;
        // Type 1 selects the line image, while the other component keeps its default type and
        // fills a text with underscores. Both are fully set up before the step, because the first
        // frame already has to show the result.
        byImage.Type = 1;
        // Read before the step, to show that only the image's width is changed to match the label.
        var height = image.Height;
        run.Host.Step();

        Assert.Matches("^_+$", underscores.Value);
        // A label holding one underscore gives the width of a single character, from which the
        // expected count is worked out.
        var one = new Node("One").AddComponent<Text>();
        one.Value = "_";
        Assert.Equal(UnderLine.UnderscoreCount(label.PreferredWidth, one.PreferredWidth), underscores.Value.Length);
        Assert.Equal(label.PreferredWidth, image.Width, 3);
        Assert.Equal(height, image.Height);
    }

    [Fact]
    public void A_button_scale_pulse_clicked_twice_quickly_starts_again_and_settles_at_its_size()
    {
        using var run = new GameRun(build: false);
        var canvas = run.World.CreateRoot("UI");
        canvas.AddComponent<Canvas>();
        var node = new Node("Button", canvas);
        node.AddComponent<Image>();
        node.AddComponent<Button>();
        node.AddComponent<ButtonScale>();
        run.Host.Step();

        run.Driver.Click(node);
        run.Driver.AdvanceTime(0.05f);
        var midway = node.LocalScale.X;
        Assert.InRange(midway, 1.01f, 1.2f);
        // The second click lands while the button is still enlarged. A pulse that took this midway
        // scale as its base would settle there and not at 1.
        run.Driver.Click(node);
        run.Driver.AdvanceTime(0.1f);
        Assert.InRange(node.LocalScale.X, 1.1f, 1.2f);
        run.Driver.AdvanceTime(0.15f);
        Assert.Equal(1, node.LocalScale.X, 3);
    }
}
