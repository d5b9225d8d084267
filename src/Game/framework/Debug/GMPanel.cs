using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The developers' test panel: currencies up and down by 9999, every partner's clothes and every capsule prize,
/// the A/B group, and a button for each panel of <see cref="DevPanels"/> that nothing in the game opens.
/// Each change is stored at once and confirmed with a toast.
/// </summary>
public partial class GMPanel : PanelBase
{
    public const string PanelPath = "Panel/GMPanel";
    public const int Amount = 9999;

    /// <summary>Holds one button per listed panel, cloned from <see cref="PanelButtonPath"/>.</summary>
    public const string PanelListPath = "List/Panels/Viewport/Content";

    public const string PanelButtonPath = "List/PanelButton";
    public const string PartnerTablePath = "Table/deploy_partner";

    public const string GoldAddToast = "哈哈，金币加了了9999个！";
    public const string GoldSubToast = "伤心，金币减了9999个...";
    public const string LeafAddToast = "哈哈，四叶草加了了9999个！";
    public const string LeafSubToast = "伤心，四叶草减了9999个...";
    public const string PartnerToast = "伙伴时装已经全部解锁啦~";
    public const string GachaToast = "扭蛋装扮已经全解锁~~";
    public const string ABTestAToast = "已经设置为A方案啦~";
    public const string ABTestBToast = "已经设置为B方案啦~";
    public const string NoPartnerToast = "还没有伙伴数据，没有时装可以解锁";
    public const string NoGachaToast = "扭蛋表里还没有奖品，没有装扮可以解锁";
    public const string PartnerSaveFailedToast = "伙伴存档读写失败，什么都没有改";

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        BindClick("List/GoldAdd", () => ChangeGold(Amount, GoldAddToast));
        BindClick("List/GoldSub", () => ChangeGold(-Amount, GoldSubToast));
        BindClick("List/LeafAdd", () => ChangeLeaf(Amount, LeafAddToast));
        BindClick("List/LeafSub", () => ChangeLeaf(-Amount, LeafSubToast));
        BindClick("List/UnLockPartnerDress", UnLockPartnerDress);
        BindClick("List/UnLockGachaDress", UnLockGachaDress);
        BindClick("List/UnLockABTestToA", () => SetABTest(0, ABTestAToast));
        BindClick("List/UnLockABTestToB", () => SetABTest(1, ABTestBToast));
        BindClick("List/Close", () => PanelController.Instance.Close(nameof(GMPanel)));
        BuildPanelButtons();
        BuildEventControls();
    }

    private static void ChangeGold(int by, string toast)
    {
        // The setter stops at 0 and counts only what was really taken as spent.
        GameData.Instance.Gold += by;
        Tools.ShowToast(toast);
    }

    private static void ChangeLeaf(int by, string toast)
    {
        GameData.Instance.Leaf += by;
        Tools.ShowToast(toast);
    }

    /// <summary>
    /// Finishes every partner and grants their clothes. The partners' working copy is filled from the partner table
    /// and the saved progress when the partner screen has not filled it yet, and the result is merged into the saved
    /// progress: a partner saved before is never dropped, and an unreadable save is left as it is.
    /// </summary>
    public void UnLockPartnerDress()
    {
        if (!SaveStoreData.TryLoad<Dictionary<int, PartnerTable>?>(ConstClass.PartnerDataDictKey, null, out var stored, ConstClass.EncryptSettings))
        {
            Tools.ShowToast(PartnerSaveFailedToast);
            return;
        }
        var saved = stored ?? new Dictionary<int, PartnerTable>();
        var partners = MakerCommonData.Instance.PartnerTable;
        if (partners.Count == 0) FillWorkingCopy(partners, saved);
        if (partners.Count == 0)
        {
            Log.Warning($"GMPanel: there are no partners in {PartnerTablePath} or the save; nothing was unlocked");
            Tools.ShowToast(NoPartnerToast);
            return;
        }

        var data = GameData.Instance;
        foreach (var partner in partners.Values)
        {
            foreach (var id in partner.dressId ?? []) data.SetDressItem(id);
            partner.isGet = true;
            partner.progress = 1;
            partner.curLV = partner.maxLv;
            if (partner.dressId is { Length: > 0 } dresses) partner.curDressId = dresses[^1];
        }

        foreach (var (id, partner) in partners) saved[id] = partner;
        if (!SaveStoreData.TrySave(ConstClass.PartnerDataDictKey, saved, ConstClass.EncryptSettings))
        {
            Tools.ShowToast(PartnerSaveFailedToast);
            return;
        }
        Tools.ShowToast(PartnerToast);
    }

    /// <summary>
    /// Grants every capsule prize in table order (an id owned already is added again). With an empty prize table it says
    /// that there is nothing to unlock rather than claim it unlocked everything.
    /// </summary>
    public void UnLockGachaDress()
    {
        var prizes = GachaData.Instance.GachaTable;
        if (prizes.Count == 0)
        {
            Log.Warning("GMPanel: the capsule prize table is empty; nothing was unlocked");
            Tools.ShowToast(NoGachaToast);
            return;
        }
        var data = GameData.Instance;
        foreach (var prize in prizes.Values) data.SetDressColorItem(prize.ID);
        Tools.ShowToast(GachaToast);
    }

    /// <summary>Sets the A/B group for this run and stores it (the next launch reads only whether it was stored).</summary>
    public static void SetABTest(int group, string toast)
    {
        CommonData.Instance.ABTest = group;
        SaveStoreData.TrySave(ConstClass.ABKey, group);
        Tools.ShowToast(toast);
    }

    // The table's rows with the saved progress over them, as the partner screen builds its working copy.
    private static void FillWorkingCopy(Dictionary<int, PartnerTable> partners, Dictionary<int, PartnerTable> saved)
    {
        TableManager.Instance.LoadTable(PartnerTablePath, partners);
        foreach (var (id, partner) in saved) partners[id] = partner;
    }

    private void BuildPanelButtons()
    {
        var list = FindChild(PanelListPath);
        var template = FindChild(PanelButtonPath);
        if (list == null || template == null) return;
        template.SetActive(false);
        foreach (var entry in DevPanels.Listed)
        {
            var button = Node.Instantiate(template, list, false);
            button.Name = entry.Name;
            button.SetActive(true);
            if (button.Find("Text")?.GetComponent<Text>() is { } label) label.Value = entry.Name;
            button.GetComponent<Button>()?.OnClick.AddListener(() => entry.Open());
        }
    }
}
