using System.Collections;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>The store's in-app review flow. The desktop has no store to ask: the request is logged and answers as shown.</summary>
public static class AppReview
{
    public const string RequestLine = "in-app review requested";
    public const string DoneLine = "open review over !";

    /// <summary>Starts the review flow on the launcher.</summary>
    public static void OpenReview() => GameLanuch.StartRoutine(Review());

    private static IEnumerator Review()
    {
        Log.Info(RequestLine);
        yield return null;
        Log.Info(DoneLine);
    }
}
