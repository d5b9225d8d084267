namespace Atelier;

/// <summary>Events of the advertisement back ends, answered by the interstitial pacing.</summary>
public enum AdInsertEventType
{
    HomeInsert = 0,
    DressOrDiyPanelInsert = 1,
    DressOrDiyPanelRewrad = 2,
    CheckNetState = 3,
}
