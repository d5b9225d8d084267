namespace Atelier.Engine.Platform;

/// <summary>The device's advertising id.</summary>
public interface IAdvertisingId
{
    /// <summary>The id, or "none" when there is none or asking failed.</summary>
    string GetId();
}
