using System.Collections;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>The store's in-app review flow. The desktop has no store to ask: the request is logged and counts as shown.</summary>
public static class AppReview
{
    public const string RequestLine = "in-app review requested";

    /// <summary>Starts the review flow on the launcher.</summary>
    public static void OpenReview() => GameLanuch.StartRoutine(Review());

    private static IEnumerator Review()
    {
        Log.Info(RequestLine);
        yield break;
    }
}
