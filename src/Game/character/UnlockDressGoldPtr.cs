using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>What the gold-unlock dialog sells: a dress item (shown on a character) or a room item (shown as its picture).</summary>
public class UnlockDressGoldPtr
{
    /// <summary>The dress item's id in decimal; the preview character wears it when <see cref="isRole"/> is set.</summary>
    public string wearID = "";

    /// <summary>The price in gold.</summary>
    public int GoldNum;

    /// <summary>The caller's unlock action, run once when the purchase goes through.</summary>
    public Action? callBack;

    /// <summary>A dress item (character preview); false for a room item (picture preview).</summary>
    public bool isRole;

    /// <summary>The room item's picture.</summary>
    public Sprite? roomShow;
}
