using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>What one reward popup of the capsule machine shows.</summary>
public class GachaRewardPtr
{
    public Sprite? icon;

    /// <summary>The part id the popup character wears, as text.</summary>
    public string wearID = "";

    public bool isColor;
}
