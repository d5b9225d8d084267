using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The desktop host's panel tour: the start screen first, then every panel of <see cref="DevPanels"/> opened over
/// it in turn. Each step yields the name of its picture; the host lets the screen settle and saves it. A panel built
/// behind the loading screen is pictured loading until it shows; then the entry's further shots are taken.
/// </summary>
public static class PanelTour
{
    public const string StartName = "StartPanel";

    /// <summary>Suffix of the pictures of a panel still behind its loading screen.</summary>
    public const string LoadingSuffix = "-loading";

    // A panel that never shows must not hold the tour up for good.
    private const int MaxLoadingPictures = 6;

    public static IEnumerable<string> Steps()
    {
        yield return StartName;
        foreach (var entry in DevPanels.All)
        {
            if (!Run(entry.Open, entry.Name, "open")) continue;
            yield return entry.Name;
            for (var n = 0; n < MaxLoadingPictures && PanelController.Instance.IsLoading(entry.Name); n++) yield return entry.Name + LoadingSuffix;
            foreach (var (shot, step) in entry.Shots)
            {
                if (!Run(step, entry.Name, shot)) break;
                yield return entry.Name + "-" + shot;
            }
            Run(entry.Close, entry.Name, "close");
        }
    }

    // One panel that fails must not end the tour for the others.
    private static bool Run(Action step, string name, string what)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tour: {what} {name}");
            return false;
        }
    }
}
