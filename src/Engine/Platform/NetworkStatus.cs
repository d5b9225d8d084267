namespace Atelier.Engine.Platform;

/// <summary>What the reachability checker knows of the network; the numbers are the game's.</summary>
public enum NetworkStatus
{
    Pending = 0,
    NoConnection = 1,
    WalledGarden = 2,
    Connected = 3,
}
