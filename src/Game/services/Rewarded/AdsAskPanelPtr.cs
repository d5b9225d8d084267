using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>What <see cref="AdsAskPanel"/> asks: a picture and a description, and what happens on either answer.</summary>
public class AdsAskPanelPtr
{
    public Sprite? show;

    public string Des = "";

    /// <summary>Above 1 the panel shows its count label.</summary>
    public int NumText = 1;

    /// <summary>Runs when the advertisement pays out.</summary>
    public Action? adsCallBack;

    /// <summary>The asking feature; "sign" for the daily sign-in. Also the advertisement's placement.</summary>
    public string AdsFrom = "";

    /// <summary>Runs after the panel has closed when the player declines.</summary>
    public Action? noCallBack;
}
