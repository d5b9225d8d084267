using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One category tab of the character editor: the category's picture (the action tab shows an idle/jump doll instead),
/// its new-item badge and its selected look. A press makes its category the shown one by broadcasting
/// <see cref="EventType.OnDressTypeSelect"/>; the tab objects are kept between openings by <see cref="DressSelectItemPool"/>.
/// </summary>
public class DressSelectItem
{
    public const string SelectName = "Select";
    public const string NewName = "new";
    public const string ShowName = "show";
    public const string AnimNoSelectName = "animNoSelect";
    public const string AnimSelectedName = "animSelected";

    /// <summary>The asset group of the tab pictures, named by the category table's <c>picName</c>.</summary>
    public const string IconGroup = "DressSelectIcon";

    private static readonly Color SeeThrough = new(1f, 1f, 1f, 0f);

    private Image? bgImage;
    private Node? selectGo;
    private Node? newGo;
    private Node? animNoSelectGo;
    private Node? animSelectedGo;

    /// <summary>The tab's scene object.</summary>
    public Node mTrans = null!;

    /// <summary>The button on the tab's root.</summary>
    public Button? ItemBtn { get; private set; }

    /// <summary>"animNoSelect/idle": the standing doll of the action tab.</summary>
    public Image? IdleImage { get; private set; }

    /// <summary>"animNoSelect/jump": the jumping doll of the action tab.</summary>
    public Image? JumpImage { get; private set; }

    public BigEquipType BigEquipType { get; private set; }

    private bool IsAnimTab => BigEquipType == BigEquipType.Anim;

    /// <summary>Binds the tab object <paramref name="t"/> to category <paramref name="k"/>; the first tab of a category stays its registered tab.</summary>
    public void InitItem(Node t, BigEquipType k)
    {
        mTrans = t;
        DressDataNew.Instance.DressHorizontal.TryAdd(k, this);

        selectGo = t.Find(SelectName);
        newGo = t.Find(NewName);
        animNoSelectGo = t.Find(AnimNoSelectName);
        animSelectedGo = t.Find(AnimSelectedName);
        ItemBtn = t.GetComponent<Button>();
        // A pooled tab is bound again on every opening; it must still send one press.
        ItemBtn?.OnClick.RemoveListener(OnClickTab);
        ItemBtn?.OnClick.AddListener(OnClickTab);
        BigEquipType = k;
        bgImage = t.GetComponent<Image>();
        IdleImage = animNoSelectGo?.Find("idle")?.GetComponent<Image>();
        JumpImage = animNoSelectGo?.Find("jump")?.GetComponent<Image>();

        var show = t.Find(ShowName);
        if (show?.GetComponent<Image>() is { } picture) picture.Sprite = Picture(k);
        show?.SetActive(!IsAnimTab);
        animNoSelectGo?.SetActive(IsAnimTab);
        animSelectedGo?.SetActive(false);
        selectGo?.SetActive(false);
        RushNewImg();
    }

    /// <summary>The new badge shows while the category has new items.</summary>
    public void RushNewImg()
    {
        var counts = GameData.Instance.newGetDressBigType;
        var index = (int)BigEquipType;
        newGo?.SetActive(index < counts.Length && counts[index] > 0);
    }

    /// <summary>The action tab's unselected group shows (and its selected group hides) when <paramref name="shown"/>.</summary>
    public void SetSelectGo(bool shown)
    {
        animNoSelectGo?.SetActive(shown);
        animSelectedGo?.SetActive(!shown);
    }

    /// <summary>The selected look: an ordinary tab swaps its card for the selected one; the action tab's card turns see-through.</summary>
    public void SetBGActive(bool active)
    {
        if (!IsAnimTab)
        {
            if (bgImage != null) bgImage.Enabled = !active;
            selectGo?.SetActive(active);
        }
        else if (active && bgImage != null)
        {
            bgImage.Color = SeeThrough;
        }
    }

    private void OnClickTab()
    {
        var wardrobe = DressDataNew.Instance;
        var k = BigEquipType;
        if (!IsAnimTab) wardrobe.DressHorizontal.Values.FirstOrDefault()?.SetSelectGo(true);
        else SetSelectGo(false);
        if (wardrobe.currentOpenGroup == k) return;

        if (wardrobe.DressHorizontal.TryGetValue(wardrobe.currentOpenGroup, out var shown)) shown.SetBGActive(false);
        SetBGActive(true);
        GameData.Instance.SetSaveTipFxCount(k);
        var ads = AdsInsert.Instance;
        ads._InsertLocation = InsertLocation.dressplay;
        ads.DressOrDiyPlayIntervlInsert(DressPanelNew.NoCallback, DressPanelNew.Placement);
        // The listeners still read the category shown before this press.
        EventCenter.Broadcast(EventType.OnDressTypeSelect, k);
        wardrobe.currentOpenGroup = k;
    }

    private static Sprite? Picture(BigEquipType k)
    {
        if (!MakerCommonData.Instance.DressPath.TryGetValue((int)k, out var row) || string.IsNullOrEmpty(row.picName))
        {
            Log.WarningOnce("tab.picture." + k, $"category {k} has no tab picture in the category table");
            return null;
        }
        return LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(IconGroup, row.picName);
    }
}
