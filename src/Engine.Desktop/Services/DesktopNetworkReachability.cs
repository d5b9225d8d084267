using System.Net.NetworkInformation;
using Atelier.Engine.Platform;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Looks at the machine's network interfaces every few seconds, off the main loop, and reports "connected" when
/// one that is not loopback is up with an address, else "no connection"; changes are raised from
/// <see cref="Update"/>, which the host calls every frame.
/// </summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    private readonly Func<bool> _probe;
    private readonly double _interval;
    private Task<bool>? _check;
    private double _nextCheck;
    private bool _started;

    /// <param name="probe">Whether the network is reachable; replaced in tests.</param>
    public DesktopNetworkReachability(Func<bool>? probe = null, double intervalSeconds = 3)
    {
        _probe = probe ?? HasNetwork;
        _interval = intervalSeconds;
    }

    public NetworkStatus Status { get; private set; } = NetworkStatus.Pending;

    public event Action<NetworkStatus>? StatusChanged;

    public void StartChecking()
    {
        if (_started) return;
        _started = true;
        _nextCheck = 0;
    }

    /// <summary>Starts a check when one is due and raises the change when one finished; <paramref name="now"/> in seconds.</summary>
    public void Update(double now)
    {
        if (!_started) return;
        if (_check is { IsCompleted: true } done)
        {
            _check = null;
            var status = done.IsCompletedSuccessfully && done.Result ? NetworkStatus.Connected : NetworkStatus.NoConnection;
            if (status != Status)
            {
                Status = status;
                StatusChanged?.Invoke(status);
            }
        }
        if (_check == null && now >= _nextCheck)
        {
            _nextCheck = now + _interval;
            _check = Task.Run(_probe);
        }
    }

    /// <summary>Any interface up, not loopback or tunnel-only, with a unicast address.</summary>
    public static bool HasNetwork()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                foreach (var a in nic.GetIPProperties().UnicastAddresses)
                    if (!System.Net.IPAddress.IsLoopback(a.Address)) return true;
            }
        }
        catch (NetworkInformationException e)
        {
            Log.WarningOnce("network.interfaces", $"the network interfaces cannot be listed ({e.Message}); the machine counts as offline");
        }
        return false;
    }
}
