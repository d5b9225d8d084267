using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;

namespace Atelier;

/// <summary>The rating windows' decoration: boxes that float up and down, and stars that pop up at random places.</summary>
public static class RateFx
{
    /// <summary>Floats the box up by 10 to 20 units over 1 to 1.5 s and back, for ever.</summary>
    public static void FloatBox(Node box, Random random)
    {
        var y = box.AnchoredPosition.Y;
        var rise = 10 + (float)random.NextDouble() * 10;
        var seconds = 1 + (float)random.NextDouble() * 0.5f;
        box.AnchorMoveYTo(y + rise, seconds).SetLoops(-1, LoopType.Yoyo).SetTarget(box);
    }

    /// <summary>Pops the star up somewhere new, then again when it is done.</summary>
    public static void PopStar(Node star, Random random)
    {
        if (star.IsDestroyed) return;
        Tweens.Kill(star);
        star.LocalScale = Vector3.Zero;
        star.AnchoredPosition = new Vector2(random.Next(-500, 500), random.Next(-500, 500));
        var size = 1 + (float)random.NextDouble() * 0.25f;
        var seconds = 0.25f + (float)random.NextDouble() * 0.25f;
        star.ScaleTo(size, seconds).SetDelay((float)random.NextDouble() * 0.25f).SetTarget(star).OnComplete(() => PopStar(star, random));
    }

    /// <summary>Stops the tweens of every child of <paramref name="parent"/>.</summary>
    public static void Stop(Node? parent)
    {
        if (parent == null) return;
        foreach (var child in parent.Children) Tweens.Kill(child);
    }

    public static void Start(Node? boxes, Node? stars, Random random)
    {
        if (boxes != null)
            foreach (var box in boxes.Children) FloatBox(box, random);
        if (stars != null)
            foreach (var star in stars.Children) PopStar(star, random);
    }
}
