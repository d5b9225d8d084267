using Atelier.Engine.Platform;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>The locale's language, the monitor's dots per inch (96 when it does not say) and the window's size.</summary>
public sealed class DesktopSystemInfo : ISystemInfo
{
    public string Language { get; } = EnvironmentLocale.Read();

    public float Dpi => Raylib.IsWindowReady() ? MonitorDpi() : 96;

    public int ScreenWidth => Raylib.IsWindowReady() ? Raylib.GetRenderWidth() : DesktopOptions.DefaultWidth;
    public int ScreenHeight => Raylib.IsWindowReady() ? Raylib.GetRenderHeight() : DesktopOptions.DefaultHeight;

    /// <summary>Pixels per inch across the current monitor; 96 for a monitor that reports no size.</summary>
    public static float MonitorDpi()
    {
        var m = Raylib.GetCurrentMonitor();
        var mm = Raylib.GetMonitorPhysicalWidth(m);
        var px = Raylib.GetMonitorWidth(m);
        return DpiFrom(px, mm);
    }

    public static float DpiFrom(int pixels, int millimetres)
    {
        if (pixels <= 0 || millimetres <= 0) return 96;
        var dpi = pixels / (millimetres / 25.4f);
        // Virtual and broken monitors report nonsense sizes.
        return dpi is < 50 or > 600 ? 96 : dpi;
    }
}
