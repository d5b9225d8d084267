using Atelier.Engine;

namespace QV;

/// <summary>Starts the outside services at start-up: the analytics, then the advertisement back end.</summary>
public class SDKManager : SingleTon<SDKManager>
{
    /// <summary>The fifth listener of <see cref="FrameEventType.FrameWorkInit"/>.</summary>
    public void Init()
    {
        // The analytics recorder needs no start-up yet, and the release and test advertisement back ends come with
        // the advertising issue: until then none is installed, and every advertisement request does nothing.
        var debug = GameLanuch._instance?.isDebug == true;
        Log.Info($"advertisements: the {(debug ? "test" : "release")} back end is not built yet; none is installed");
    }
}
