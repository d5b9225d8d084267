using Atelier.Engine;
using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// The repair: wipes everything the game keeps in its data folder and every preference, then brings the running game
/// back to the state of a first launch at the start screen, without a restart: the save folders exist again, every
/// singleton and cache starts afresh and the tables and texts are loaded again. What belongs to the live scene (the
/// open panels, the parked click effect, the installed advertisement back end and asset loader) is kept.
/// </summary>
public static class FirstLaunchReset
{
    /// <summary>Runs the repair; false when some file or folder could not be deleted (each is logged).</summary>
    public static bool Run()
    {
        var wiped = WipeDataFolder();
        Preferences.Current.DeleteAll();
        Preferences.Current.Save();
        // A save store that kept the keys of an unreadable file in memory forgets them with the file.
        if (SaveStore.HasCurrent) SaveStore.Current = new SaveStore(SaveStore.Current.Folder);
        ResetMemory();
        LoadAsOnFirstLaunch();
        return wiped;
    }

    /// <summary>Deletes every file directly in the data folder, then every folder in it with all below.</summary>
    public static bool WipeDataFolder()
    {
        if (!GamePaths.HasCurrent)
        {
            Log.Error("repair: no save folder is open; nothing was deleted");
            return false;
        }
        var root = GamePaths.Current.Root;
        if (!Directory.Exists(root)) return true;
        var ok = true;
        foreach (var file in Directory.EnumerateFiles(root).ToList())
            ok &= Try(() => File.Delete(file), file);
        foreach (var folder in Directory.EnumerateDirectories(root).ToList())
            ok &= Try(() => Directory.Delete(folder, recursive: true), folder);
        return ok;
    }

    private static bool Try(Action delete, string path)
    {
        try
        {
            delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"repair: {path} could not be deleted: {e.Message}");
            return false;
        }
    }

    private static void ResetMemory()
    {
        // Scene-bound holders survive: the panels on screen, the parked click effect, the installed back ends.
        var panels = PanelController.Instance;
        var clickEffect = ClickEffect.Instance;
        var ads = AdsController.Instance;
        var loader = LoaderManager.Instance;
        var (current, last) = (CommonData.Instance.CurOpenPanelName, CommonData.Instance.LastPanelName);

        ProcessState.ResetMemory();

        PanelController.Instance = panels;
        ClickEffect.Instance = clickEffect;
        AdsController.Instance = ads;
        LoaderManager.Instance = loader;
        CommonData.Instance.CurOpenPanelName = current;
        CommonData.Instance.LastPanelName = last;
    }

    private static void LoadAsOnFirstLaunch()
    {
        CommonData.Instance.Init();
        LanguageManager.Instance.Init();
        GameInit.CreateSaveFolders();
        MakerCommonData.Instance.Init();
        GameInit.CountLaunch();
        MyAnalyticsSDK.Instance.InitAnalytics();
        if (GameLanuch._instance is { } launcher)
        {
            launcher.StopInsertAdsTimer();
            launcher.RestartPlayTime();
            launcher.DrawAbGroup();
        }
    }
}
