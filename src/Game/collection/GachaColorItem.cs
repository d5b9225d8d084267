using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>One colour swatch of the capsule machine's colour preview: a colour variant of the selected prize.</summary>
public class GachaColorItem
{
    /// <summary>What a swatch shows when its colour text is not a colour.</summary>
    public static readonly Color UnknownColour = Color.Grey;

    public Node transform;
    public Image? color;
    public GachaGroup? group;
    public Node? got;

    public GachaColorItem(Node swatch)
    {
        transform = swatch;
        color = swatch.Find("color")?.GetComponent<Image>();
        got = swatch.Find("got");
        swatch.GetComponent<Button>()?.OnClick.AddListener(OnSelect);
    }

    /// <summary>Shows one colour variant, with the got mark when the player has it.</summary>
    public void Init(GachaGroup variant)
    {
        group = variant;
        if (color != null)
        {
            if (Color.TryParseHex("#" + variant.iconColor, out var parsed)) color.Color = parsed;
            else
            {
                Log.WarningOnce("gacha.swatch." + variant.iconColor,
                    $"capsule variant {variant.skeletonID}: '{variant.iconColor}' is not a colour; its swatch is grey");
                color.Color = UnknownColour;
            }
        }
        got?.SetActive(GameData.Instance.GetDressColorItem().ContainsKey(variant.skeletonID));
    }

    /// <summary>The swatch's button: the preview character tries the variant on.</summary>
    public void OnSelect()
    {
        if (group != null) EventCenter.Broadcast(EventType.OnClickGachaColorItem, group.skeletonID);
    }

    public void SetActive(bool shown) => transform.SetActive(shown);
}
