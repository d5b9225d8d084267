namespace QV;

/// <summary>The kind of place that asks for a rewarded advertisement.</summary>
public enum DontRequireLocation
{
    None = 0,
    Dressitem = 1,
    Roomitem = 2,
    Homepose = 3,
    Studioitem = 4,
    CoinAds = 5,
    Signin = 6,
    ChristmasCelebration = 7,
}
