using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// Tells the player, once a run, that a store file could not be read at start-up. The game itself goes on from what
/// it could read; the file was kept aside by the store, so the toast only has to say that nothing was thrown away.
/// </summary>
public static class StoreProblemNotice
{
    public const int TextId = 10810;

    private static bool _told;

    /// <summary>Shows the toast when a store file could not be read and the player has not been told yet; true when it showed.</summary>
    public static bool TellOnce()
    {
        if (_told) return false;
        var files = GameStorage.Unreadable;
        if (files.Count == 0) return false;
        _told = true;
        Tools.ShowToast(Tools.GetLanguage(TextId));
        return true;
    }

    /// <summary>A fresh process has told nothing yet.</summary>
    internal static void Forget() => _told = false;
}
