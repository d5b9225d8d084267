namespace Atelier;

/// <summary>Where the next rewarded advertisement is shown; its name goes to analytics. <c>adstranscoin</c> marks the flows that pay gold.</summary>
public enum RewardLocation
{
    adstranscoin = 0,
    dressplay = 1,
    roomplay = 2,
    capsule = 3,
    friend = 4,
    home = 5,
    studio = 6,
    slide = 7,
    xmas = 8,
}
