namespace Atelier;

/// <summary>Where a native banner sits on the screen.</summary>
public enum MediationBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomCenter = 4,
    BottomRight = 5,
}
