using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tweening;

/// <summary>Tweens of UI elements; the element is the target, so they die with it.</summary>
public static class UITweens
{
    /// <summary>Fades an image's, text's or raw image's colour alpha.</summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.Make(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, TweenValues.Float, graphic);

    public static Tweener<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.Make(() => graphic.Color, c => graphic.Color = c, color, duration, TweenValues.Color, graphic);

    /// <summary>Fades a canvas group, and with it everything below it.</summary>
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Make(() => group.Alpha, a => group.Alpha = a, alpha, duration, TweenValues.Float, group);

    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        Tweens.Make(() => image.FillAmount, f => image.FillAmount = f, amount, duration, TweenValues.Float, image);

    /// <summary>Scrolls to a normalized position (0 = left / bottom, 1 = right / top).</summary>
    public static Tweener<Vector2> NormalizedPosTo(this ScrollRect scroll, Vector2 position, float duration) =>
        Tweens.Make(() => scroll.NormalizedPosition, p => scroll.NormalizedPosition = p, position, duration, TweenValues.Vector2, scroll);

    public static Tweener<float> HorizontalPosTo(this ScrollRect scroll, float position, float duration) =>
        Tweens.Make(() => scroll.HorizontalNormalizedPosition, p => scroll.HorizontalNormalizedPosition = p, position, duration,
            TweenValues.Float, scroll);

    public static Tweener<float> VerticalPosTo(this ScrollRect scroll, float position, float duration) =>
        Tweens.Make(() => scroll.VerticalNormalizedPosition, p => scroll.VerticalNormalizedPosition = p, position, duration,
            TweenValues.Float, scroll);
}
