namespace Atelier;

/// <summary>Where the next interstitial is shown; its name goes to analytics.</summary>
public enum InsertLocation
{
    dressplay = 0,
    roomplay = 1,
    capsule = 2,
    friend = 3,
    home = 4,
    studio = 5,
    slide = 6,
}
