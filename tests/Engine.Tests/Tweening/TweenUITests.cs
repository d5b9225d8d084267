/*
 * Checks the tween shortcuts for UI components and materials: that each changes only its own
 * property, and that a tween lives no longer than the component it targets. Values are read after
 * whole 0.1 s frames.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.Tweening;

public class TweenUITests
{
    [Fact]
    public void Fades_and_colours_change_only_what_they_tween()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        var image = node.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 1);
        var group = node.AddComponent<CanvasGroup>();
        var text = stage.Node("label").AddComponent<Text>();

        // Left on the default easing, so only its end is checked; red, green and blue must come
        // through unchanged.
        image.FadeTo(0.2f, 0.2f);
        group.FadeTo(0f, 0.2f).SetEase(Ease.Linear);
        text.ColorTo(new Color(0, 0, 1, 0.5f), 0.2f).SetEase(Ease.Linear);
        stage.Frames(1);
        Assert.Equal(0.5f, group.Alpha, 4);
        // Halfway from opaque white, the label's colour before the tween, to half-transparent
        // blue.
        Assert.Equal(new Color(0.5f, 0.5f, 1, 0.75f), text.Color);
        stage.Frames(1);

        Assert.Equal(new Color(1, 0, 0, 0.2f), image.Color);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Fill_scroll_and_material_tweens_reach_their_ends_and_die_with_their_element()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        var image = node.AddComponent<Image>();
        image.FillAmount = 1;
        var material = new Material("light", "UIShine");
        var scroll = node.AddComponent<ScrollRect>();

        image.FillTo(0.25f, 0.2f);
        material.FloatTo("_SpriteFade", 0.8f, 0.2f);
        // The delay keeps this second fill tween from writing during the two frames below, while
        // it already counts as tweening the image once the first has finished.
        var fill = image.FillTo(0f, 1f).SetDelay(0.3f);
        stage.Frames(2);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0.8f, material.GetFloat("_SpriteFade"));
        Assert.True(Tweens.IsTweening(image));
        Assert.Same(scroll, scroll.HorizontalPosTo(1f, 1f).Target);

        // Image and ScrollRect sit on the same node, so this shows that a tween is tied to its
        // component and not to the node.
        Component.Destroy(image);
        stage.Frames(1);
        Assert.False(fill.IsActive);
        Assert.True(Tweens.IsTweening(scroll));
    }
}
