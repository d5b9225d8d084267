using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One prize tile of the capsule machine's prize list: the prize's thumbnail with its colour and rare badges, a got
/// mark once a one-colour prize is won, and a selection frame for prizes whose colours can be previewed.
/// </summary>
public class GachaDressItem
{
    public const int GotTextId = 10052;

    /// <summary>Where the rare badge sits below the colour badge, and where it sits alone.</summary>
    public static readonly Vector3 RareBadgeUnderColour = new(60, 12.5f, 0);
    public static readonly Vector3 RareBadgeAlone = new(60, 62.5f, 0);

    public Node transform;
    public GachaTable gachaTable;
    public Node? SelectBG;

    /// <summary>The got mark.</summary>
    public Node? got;

    /// <summary>Turns on once the prize is won, and stays on.</summary>
    public bool isGot;

    private readonly bool _hasColor;

    public GachaDressItem(Node tile, GachaTable row)
    {
        transform = tile;
        gachaTable = row;
        _hasColor = MakerCommonData.Instance.DressTableData.TryGetValue(row.ID, out var dress) && dress.hasColor;

        SelectBG = tile.Find("SelectBG");
        got = tile.Find("got");
        if (tile.Find("got/Text")?.GetComponent<Text>() is { } gotText) gotText.Value = Tools.GetLanguage(GotTextId);
        if (tile.Find("show")?.GetComponent<Image>() is { } show) show.Sprite = MakerCommonData.Instance.GetThumbByID(row.ID);
        tile.GetComponent<Button>()?.OnClick.AddListener(OnSelect);

        tile.Find("color")?.SetActive(_hasColor);
        if (tile.Find("rate") is { } rare)
        {
            rare.SetActive(row.isRare);
            rare.LocalPosition = _hasColor ? RareBadgeUnderColour : RareBadgeAlone;
        }
        SelectBG?.SetActive(false);
        RushItem();
    }

    /// <summary>Shows the got mark once a prize without colour variants is owned; a prize with variants never shows it.</summary>
    public void RushItem()
    {
        if (!isGot) isGot = !gachaTable.hasColor && GameData.Instance.GetDressColorItem().ContainsKey(gachaTable.ID);
        got?.SetActive(isGot);
    }

    /// <summary>The tile's button: it becomes the selection; a prize whose colours can be previewed opens the preview.</summary>
    public void OnSelect()
    {
        var data = GachaData.Instance;
        if (data.currentSelect != null && data.currentSelect != this) data.currentSelect.OnDisSelect();
        data.currentSelect = this;
        if (!_hasColor) return;
        EventCenter.Broadcast(EventType.OnClickGachaItem, gachaTable);
        SelectBG?.SetActive(true);
    }

    public void OnDisSelect() => SelectBG?.SetActive(false);

    /// <summary>A won tile moves to the end of the list.</summary>
    public void SetAsLastSibling()
    {
        if (isGot) transform.SetAsLastSibling();
    }
}
