/*
 * Covers the log colours and the two click effects on the top layer: the framework's own effect,
 * which stays parked, and the burst that CommonObject holds. The burst tests press through the
 * driver, advance time and read positions and alpha from the nodes. Most of them need a booted
 * game, but two stop short of that to look at the state before the first frame or before a burst
 * exists.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.PanelFramework;

public class ClickEffectTests
{
    /// <summary>
    /// Numbers 0 to 6 carry a colour. The rows for 7 and -1 step just outside that range on either
    /// side and expect an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "#FF69B4")]
    [InlineData(3, "#00BFFF")]
    [InlineData(6, "#FFFF00")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void A_log_colour_reads_as_its_hexadecimal_colour(int number, string text) =>
        Assert.Equal(text, new LogColor(number).ToString());

    [Fact]
    public void The_named_log_colours_have_their_numbers()
    {
        // The order of this array matters, because each entry's index is compared with its Number,
        // from HotPink at 0 to Yellow at 6.
        LogColor[] named = [LogColor.HotPink, LogColor.Crimson, LogColor.Magenta, LogColor.DeepSkyBlue, LogColor.Cyan, LogColor.Green, LogColor.Yellow];
        Assert.Equal(Enumerable.Range(0, 7), named.Select(c => c.Number));
        Assert.Equal("#DC143C", LogColor.Crimson.ToString());
    }

    [Fact]
    public void The_framework_click_effect_is_parked_out_of_sight_on_the_top_layer_and_catches_no_taps()
    {
        using var run = new GameRun().Boot();
        var effect = ClickEffect.Instance;
        var root = effect.clickPtc!;
        Assert.Same(run.Find("CanvasRoot/CanvasTips"), root.Parent);
        Assert.Equal(new Vector3(1080, 1080, 0), root.Position);
        Assert.Equal("img_1", effect.FirstImage!.Node.Name);
        Assert.Equal("img_2", effect.SecondImage!.Node.Name);
        // The two images checked above are children of the root as well, so they come off the
        // child count before it is compared with the particles.
        Assert.Equal(root.ChildCount - 2, effect.ParticleImages.Count);
        Assert.NotEmpty(effect.ParticleImages);
        // Nothing of it shows until a burst colours it, and a tap on it reaches what lies below.
        Assert.All(root.GetComponentsInChildren<Atelier.Engine.UI.Image>(), i => Assert.Equal(0, i.Color.A));
        // The ray goes through the root's own parked position, so an empty result means that the
        // effect lets taps through and not that the ray missed it.
        Assert.DoesNotContain(run.World.EventSystem.RaycastAll(new Vector2(1080, 1080)), r => r.Node!.IsChildOf(root));
    }

    [Fact]
    public void The_scene_makes_the_click_burst_on_the_top_layer_before_the_first_frame()
    {
        // Neither Boot nor a step runs here, so the burst has to exist as soon as the run is
        // constructed.
        using var run = new GameRun();
        var common = CommonObject.Instance!;
        Assert.NotNull(common.ClickBurst);
        Assert.Same(run.Find("CanvasRoot/CanvasTips"), common.BurstParent);
    }

    [Fact]
    public void A_press_bursts_rings_and_particles_at_the_pointer_and_they_fade_away()
    {
        using var run = new GameRun().Boot();
        var burst = CommonObject.Instance!.ClickBurst!;
        var ring = burst.Find("img_1")!.GetComponent<Atelier.Engine.UI.Image>()!;
        var particle = burst.GetChild(2);
        var at = new Vector2(400, 300);

        run.Driver.PointerDown(at);
        Assert.Equal(new Vector3(at, 0), burst.Position);
        Assert.Equal(0.5f, ring.Color.A);
        run.Driver.AdvanceTime(1.3f);
        Assert.Equal(1, ring.Node.LocalScale.X, 3);
        Assert.Equal(0, ring.Color.A, 3);
        // The local position is measured from the burst's own node, so its length is how far the
        // particle has flown from the press.
        Assert.InRange(particle.LocalPosition.Length(), 150, 250);
        Assert.Equal(0, particle.GetComponent<Atelier.Engine.UI.Image>()!.Color.A, 3);

        // A second press starts the burst again where it lands.
        run.Driver.PointerUp(at);
        // The pointer was released first, so this counts as a new press. The ring had faded to 0,
        // so reading 0.5 again shows a real restart.
        run.Driver.PointerDown(new Vector2(900, 700));
        Assert.Equal(new Vector3(900, 700, 0), burst.Position);
        Assert.Equal(0.5f, ring.Color.A);
    }

    [Fact]
    public void A_press_before_the_burst_exists_does_nothing()
    {
        // Without the built scene, CommonObject is added by hand and has no burst. The click and
        // three frames must neither create one nor log a problem.
        using var run = new GameRun(build: false);
        var common = run.World.CreateRoot("Common").AddComponent<CommonObject>();
        run.Driver.Click(new Node("Nothing"));
        run.Host.Step(3);
        Assert.Null(common.ClickBurst);
        Assert.Empty(run.Problems);
    }
}
