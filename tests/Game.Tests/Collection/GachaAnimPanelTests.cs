/*
 * Opens the capsule scene by itself, without the machine's panel, and checks it at set moments of
 * its timeline. GachaRun supplies the clock and counts the openings announced. At 1.6 seconds
 * nothing is announced, at 1.9 the scene has announced once and is still open, and at 2.4 it has
 * closed itself.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>The standalone capsule scene on a fake clock: its one announcement, its self-close, its light and its halves.</summary>
public sealed class GachaAnimPanelTests
{
    [Theory]
    [InlineData(false, "gacha/light")]
    [InlineData(true, "gacha/light_rate")]
    public void The_scene_announces_its_end_once_before_it_closes_itself_under_the_light_of_the_last_draw(bool rare, string light)
    {
        using var g = new GachaRun(open: false);
        // Set before opening, because the scene has chosen its light by the time Open returns.
        GachaRun.Data.isRareDress = rare;

        var scene = PanelController.Instance.Open<GachaAnimPanel>()!;
        Assert.Same(scene.panelTransform!.Find(light)!.GetComponent<Image>(), scene.light);
        g.Advance(1.6f);
        Assert.Equal(0, g.Openings);
        // The fall has ended on the screen's middle.
        Assert.Equal(scene.endPos, scene.gacha!.AnchoredPosition);

        g.Advance(0.3f);
        Assert.Equal(1, g.Openings);
        Assert.True(g.IsOpen(nameof(GachaAnimPanel)));
        Assert.Equal(Vector3.Zero, scene.capsuleUp!.Node.LocalScale);

        g.Advance(0.5f);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(GachaAnimPanel)));
        g.Advance(1f);
        Assert.Equal(1, g.Openings);
    }

    [Fact]
    public void Both_halves_are_of_one_capsule_and_they_open_apart()
    {
        using var g = new GachaRun(open: false);
        var scene = PanelController.Instance.Open<GachaAnimPanel>()!;
        // The upper half shows a pair's right picture. Single also fails if that picture belonged
        // to two pairs.
        var pair = GachaPanel.CapsulePictures.Single(p => Name(p.Right) == scene.capsuleUp!.Sprite?.Name);
        Assert.Equal(Name(pair.Left), scene.capsuleDown!.Sprite?.Name);
        // That is (480, 1280): a quarter of the width, and 200 above the screen's height.
        Assert.Equal(new Vector2(1920 * 2.5f / 10, 1080 + 200), scene.startPos);

        g.Advance(1.2f);
        Assert.Equal(100, scene.capsuleUp!.Node.AnchoredPosition.Y, 1);
        Assert.Equal(-100, scene.capsuleDown.Node.AnchoredPosition.Y, 1);
    }

    private static string? Name(string picture) => LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(GachaPanel.CapsuleGroup, picture)?.Name;
}
