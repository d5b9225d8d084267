namespace Atelier.Engine.Platform;

/// <summary>Watches whether the machine can reach the network.</summary>
public interface INetworkReachability
{
    NetworkStatus Status { get; }

    /// <summary>Raised on the main loop when <see cref="Status"/> changes, with the new status.</summary>
    event Action<NetworkStatus>? StatusChanged;

    /// <summary>Starts the periodic checks; a second call does nothing.</summary>
    void StartChecking();
}
