using Atelier.Engine.Platform;

namespace Atelier.Engine.Desktop;

/// <summary>A desktop has no advertising id.</summary>
public sealed class DesktopAdvertisingId : IAdvertisingId
{
    public string GetId() => "none";
}
