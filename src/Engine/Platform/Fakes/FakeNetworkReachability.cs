namespace Atelier.Engine.Platform.Fakes;

/// <summary>A network whose status the test sets; changes are reported once checking has started.</summary>
public sealed class FakeNetworkReachability : INetworkReachability
{
    public NetworkStatus Status { get; private set; } = NetworkStatus.Pending;
    public bool IsChecking { get; private set; }
    public int StartCount { get; private set; }

    public event Action<NetworkStatus>? StatusChanged;

    public void StartChecking()
    {
        StartCount++;
        IsChecking = true;
    }

    /// <summary>Sets the status; raises <see cref="StatusChanged"/> when checking and the status changed.</summary>
    public void SetStatus(NetworkStatus status)
    {
        if (status == Status) return;
        Status = status;
        if (IsChecking) StatusChanged?.Invoke(status);
    }
}
