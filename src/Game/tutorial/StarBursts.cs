using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The star bursts of the reward and reveal panels: stars that fly out spinning and fade, and sparkles that pop up at
/// the sides; each starts again when it has faded, for as long as its panel lives.
/// </summary>
public static class StarBursts
{
    private static Random Random => Tweens.Runner.Random;

    private static int Int(int min, int maxExclusive) => Random.Next(min, maxExclusive);

    private static float Real(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    /// <summary>Bursts every star picture under <paramref name="group"/>.</summary>
    public static void Start(Node? group, float spread, bool sparkle)
    {
        if (group == null) return;
        for (var i = 0; i < group.ChildCount; i++)
        {
            if (group.GetChild(i).GetComponent<Image>() is not { } star) continue;
            if (sparkle) Sparkle(star, spread);
            else Burst(star, spread);
        }
    }

    /// <summary>One star flies out from the middle, growing, spinning and fading.</summary>
    public static void Burst(Image star, float spread)
    {
        var node = star.Node;
        if (node.IsDestroyed) return;
        Tweens.Kill(node);
        Tweens.Kill(star);
        node.AnchoredPosition = new Vector2(Int(-120, 120), Int(-120, 120));
        var s = Real(0, 0.25f);
        node.LocalScale = new Vector3(s, s, 1);
        node.LocalRotation = Int(0, 180);
        star.Color = Color.White;
        node.AnchorMoveTo(new Vector2(Int(-450, 450) * spread, Int(-450, 450) * spread), Real(0.75f, 2f)).SetEase(Ease.OutCirc).SetTarget(node);
        var r = Real(0.4f, 0.7f) * spread;
        node.ScaleTo(new Vector3(r, r, 1), Real(0.3f, 0.6f)).SetEase(Ease.OutCirc).SetTarget(node);
        node.RotateTo(Int(360, 1080), Real(0.3f, 0.6f), RotateMode.Beyond360).SetEase(Ease.OutCirc).SetTarget(node);
        star.FadeTo(0, Real(0.25f, 0.5f)).SetDelay(Real(0.5f, 1f)).SetEase(Ease.Linear).SetTarget(star).OnComplete(() => Burst(star, 1));
    }

    /// <summary>One sparkle pops up at the left or right side and fades.</summary>
    public static void Sparkle(Image star, float spread)
    {
        var node = star.Node;
        if (node.IsDestroyed) return;
        Tweens.Kill(node);
        Tweens.Kill(star);
        var x = Random.Next(2) == 0 ? Int(250, 350) : Int(-350, -200);
        node.AnchoredPosition = new Vector2(x, Int(-450, 450));
        node.LocalScale = new Vector3(0, 0, 1);
        node.LocalRotation = Int(0, 180);
        star.Color = Color.White;
        var r = Real(0.7f, 1f) * spread;
        node.ScaleTo(new Vector3(r, r, 1), Real(0.3f, 0.6f)).SetEase(Ease.OutCirc).SetTarget(node);
        star.FadeTo(0, Real(0.25f, 0.5f)).SetDelay(Real(0.5f, 1f)).SetEase(Ease.Linear).SetTarget(star).OnComplete(() => Sparkle(star, 1));
    }

    /// <summary>Stops every star under <paramref name="group"/> and hides it.</summary>
    public static void Reset(Node? group)
    {
        if (group == null) return;
        for (var i = 0; i < group.ChildCount; i++)
        {
            var node = group.GetChild(i);
            if (node.GetComponent<Image>() is not { } star) continue;
            Tweens.Kill(node);
            Tweens.Kill(star);
            node.LocalScale = new Vector3(0, 0, 1);
        }
    }

    /// <summary>Turns each shown picture a degree backwards.</summary>
    public static void Turn(params Node?[] effects)
    {
        foreach (var effect in effects)
            if (effect is { ActiveInHierarchy: true }) effect.LocalRotation -= 1;
    }

    /// <summary>Whether the display language is a Chinese one (its titles are drawn apart).</summary>
    public static bool IsChinese() => LanguageManager.Instance.TargetLanguage is 6 or 40 or 41;
}
