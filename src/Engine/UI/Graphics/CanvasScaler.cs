using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Scales a root canvas with the screen: the scale factor blends the width ratio and the height ratio
/// to the reference resolution in log space (0 matches the width, 1 the height).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private float _match;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 matches the width, 1 matches the height, in between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor last applied to the canvas.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1;
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * _match);
    }
}
