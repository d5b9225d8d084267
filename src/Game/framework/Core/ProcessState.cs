using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// The one place that puts process-wide state back. <see cref="ResetMemory"/> forgets what the game holds in memory
/// (the repair wipe calls it); <see cref="ResetAll"/> also puts back what the host sets up, so a test starts and ends
/// as a fresh process would.
/// </summary>
public static class ProcessState
{
    /// <summary>Every singleton, the once-only log keys and the store notice start afresh.</summary>
    public static void ResetMemory()
    {
        SingletonRegistry.ResetAll();
        Log.ResetOnce();
        StoreProblemNotice.Forget();
    }

    /// <summary>
    /// <see cref="ResetMemory"/>, and back to their start-up values: the world, the preferences (in memory), the save
    /// store, the save folder, the log sink, the text loaders, the resource roots, the wall clock, the event bus, the
    /// platform services (fakes, returned for a test to set up) and the instance ids handed out.
    /// </summary>
    public static FakePlatform ResetAll()
    {
        World.Current = null;
        Preferences.Current = null;
        SaveStore.Current = null;
        GamePaths.Current = null;
        Log.Sink = null;
        TableManager.TextLoader = _ => null;
        GameSettings.TextLoader = null;
        Resources.Root = null;
        StreamingAssets.Root = null;
        GameClock.Provider = null;
        EventCenter.ForgetAll();
        var platform = PlatformServices.InstallFakes();
        Tools.ForgetOnlyIDs();
        ResetMemory();
        return platform;
    }
}
