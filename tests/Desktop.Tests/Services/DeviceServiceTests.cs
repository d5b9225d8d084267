/*
 * Covers the small desktop device services: monitor DPI, storage permission, advertising id and
 * network reachability. The reachability test replaces the probe with a local flag and passes
 * clock times to Update by hand, so it controls when the next check is due.
 */
using Atelier.Engine.Desktop;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;

namespace Atelier.Desktop.Tests.Services;

public class DeviceServiceTests
{
    /// <summary>
    /// DPI is pixels / millimetres * 25.4, so 1920 over 527 gives about 92.5. A zero on either side
    /// falls back to 96, and so does 1920 over 5, which would give about 9754.
    /// </summary>
    [Theory]
    [InlineData(1920, 527, 92.5f)]
    [InlineData(3840, 600, 162.56f)]
    [InlineData(1920, 0, 96f)]
    [InlineData(0, 300, 96f)]
    [InlineData(1920, 5, 96f)]
    public void Dpi_comes_from_the_monitor_size_else_96(int pixels, int millimetres, float dpi)
    {
        Assert.Equal(dpi, DesktopSystemInfo.DpiFrom(pixels, millimetres), 1);
    }

    [Fact]
    public void Permissions_are_granted_and_there_is_no_advertising_id()
    {
        var p = new DesktopStoragePermission();
        p.Request("android.permission.WRITE_EXTERNAL_STORAGE");
        Assert.True(p.IsGranted("android.permission.WRITE_EXTERNAL_STORAGE"));
        Assert.Equal("none", new DesktopAdvertisingId().GetId());
    }

    [Fact]
    public async Task Reachability_reports_changes_from_the_main_loop_only()
    {
        var reachable = true;
        var net = new DesktopNetworkReachability(() => reachable, intervalSeconds: 3);
        var seen = new List<NetworkStatus>();
        net.StatusChanged += seen.Add;
        net.Update(0);
        Assert.Equal(NetworkStatus.Pending, net.Status);

        net.StartChecking();
        await Settle(net, 0);
        Assert.Equal(NetworkStatus.Connected, net.Status);

        reachable = false;
        // At 1 second the 3-second interval has not passed, so the changed flag goes unseen until
        // the call at 3.5.
        await Settle(net, 1);
        Assert.Equal(NetworkStatus.Connected, net.Status);
        await Settle(net, 3.5);
        Assert.Equal(NetworkStatus.NoConnection, net.Status);
        await Settle(net, 7);
        // The check due by 7 seconds finds the same state again and raises no event, so two
        // entries remain.
        Assert.Equal([NetworkStatus.Connected, NetworkStatus.NoConnection], seen);
    }

    // Runs updates at one clock time until the check started then has been read back.
    private static async Task Settle(DesktopNetworkReachability net, double now)
    {
        for (var i = 0; i < 50; i++)
        {
            net.Update(now);
            await Task.Delay(5);
        }
    }
}
