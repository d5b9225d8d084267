using Atelier.Engine.Platform;

namespace QV;

/// <summary>
/// Holds the installed advertisement back end. Every caller tests <see cref="AdsInstance"/> and does nothing while it
/// is empty. The advertising issue adds the hooks the back ends call.
/// </summary>
public class AdsController : SingleTon<AdsController>
{
    /// <summary>The installed back end; none until <see cref="Init"/>.</summary>
    public IAds? AdsInstance { get; private set; }

    /// <summary>Installs a back end and starts it; a second call does nothing.</summary>
    public void Init(IAds ads)
    {
        if (AdsInstance != null) return;
        AdsInstance = ads;
        ads.InitAds();
    }

    /// <summary>Tells the platform side that an advertisement starts (true) or has closed (false).</summary>
    public void PlayingAds(bool playing) => PlatformServices.NativeBridge.Call("GameCallAndroid", "PlayintAds", playing);
}
