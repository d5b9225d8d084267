namespace Atelier;

/// <summary>Interstitial scenarios; the name is the placement passed with an interstitial request.</summary>
public enum InsertScene
{
    dressplay = 0,
    roomplay = 1,
    capsule = 2,
    friend = 3,
    home = 4,
}
