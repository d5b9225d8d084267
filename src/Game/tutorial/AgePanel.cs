/*
 * Builds a list of age choices and sends the chosen one to analytics before letting the tutorial
 * carry on. Inited reads the A/B group into IsO, finds the prefab's controls and dresses the
 * demonstration character; OnShow then fills the list. A tap reaches SwitchState, which in variant
 * A only moves the highlight and unlocks OK, and in variant B locks the list and calls
 * OkButtonOnClick after a delay. Both variants end in OkButtonOnClick, which reads selectedItem,
 * so SwitchState has to set that first.
 */
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Asks the player's age group beside a dressed demonstration character, in the variant of the player's A/B group:
/// A picks a group and confirms with OK; B answers on the tap itself, with a sixth choice of not telling.
/// </summary>
public class AgePanel : PanelBase
{
    public const string PanelPath = "Windows/AgePanel";
    public const string ItemTemplatePath = "prefabs/AgeItem";
    public const int TitleTextId = 10156;
    public const int NotTellTextId = 10158;
    /// <summary>
    /// Reported in place of the translated label, so the sixth choice has the same analytics value
    /// in every language.
    /// </summary>
    public const string NotTellValue = "NotTellYou";
    public const float VariantBDelay = 0.375f;

    /// <summary>The panel set up last; its items report their taps to it.</summary>
    public static AgePanel? Instance;

    /// <summary>
    /// True for variant A (ABTest 0), false for any other group value.
    /// </summary>
    public bool IsO;
    /// <summary>
    /// Each entry serves as both the shown text and the reported value, so rewording one also
    /// changes the analytics data.
    /// </summary>
    public readonly string[] ageLabels = ["14+", "11-13", "8-10", "5-7", "0-4"];
    public readonly List<AgeItem> list_AgeItem = new();
    public AgeItem? selectedItem;
    private Node? itemTemplate;
    private Button? okButton;
    private Image? okImage, sureImage;
    private Node? grid, playerContent;
    private VerticalLayoutGroup? gridLayout;
    private PressGuard? _answer;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _answer = NewGuard();
        Instance = this;
        itemTemplate = LoaderManager.loader.LoadPrefab(ItemTemplatePath);
        IsO = CommonData.Instance.ABTest == 0;
        okButton = FindChild<Button>("BG/OkButton");
        okImage = FindChild<Image>("BG/OkButton");
        sureImage = FindChild<Image>("BG/OkButton/SureImg");
        grid = FindChild("BG/Grid");
        gridLayout = grid?.GetComponent<VerticalLayoutGroup>();
        playerContent = FindChild("BG/PlayerContent");
        if (okButton != null) okButton.Interactable = false;
        SetLabel("BG/TitleBg/Text", TitleTextId);
        okButton?.OnClick.AddListener(OkButtonOnClick);
        CreateDemoRole();
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        CreateAgeItems();
    }

    private void CreateDemoRole()
    {
        if (playerContent == null) return;
        var record = new LocalRoleData
        {
            RoleDataIDList = GlobalValues.Ints("AgePanelSuit") ?? [],
            HairColor = GlobalValues.Text("AgePanelHairColor"),
            BodyColor = GuideCommonData.InitialBodyColor(),
        };
        CreateRoleInstance(record, playerContent);
    }

    /// <summary>A character on the base part with its idle loop, wearing the record's parts except body parts.</summary>
    public SkeletonItem CreateRoleInstance(LocalRoleData data, Node parent)
    {
        var role = new SkeletonItem(ConstClass.DefaultRole, parent, true);
        var dresses = MakerCommonData.Instance.DressTableData;
        foreach (var id in data.RoleDataIDList)
        {
            // Only an id known to be a body part is skipped; an id missing from the table still
            // goes to WearOn.
            if (dresses.TryGetValue(id, out var row) && row.BigEquipTypeID == BigEquipType.Body) continue;
            role.WearOn(id.ToString(CultureInfo.InvariantCulture));
        }
        role.HairColorID = data.HairColor;
        role.BodyColorID = data.BodyColor;
        return role;
    }

    private void CreateAgeItems()
    {
        // A filled list means the rows exist already, so a second OnShow adds no duplicates.
        // Variant A ends with 5 rows, variant B with 6.
        if (list_AgeItem.Count > 0 || grid == null || itemTemplate == null) return;
        if (!IsO && gridLayout != null) gridLayout.Spacing = 0;
        foreach (var label in ageLabels) AddItem(label, label);
        if (IsO) return;
        AddItem(Tools.GetLanguage(NotTellTextId), NotTellValue);
        okButton?.Node.SetActive(false);
    }

    private void AddItem(string label, string value)
    {
        var item = new AgeItem(Node.Instantiate(itemTemplate!, grid, false), label, value);
        item.mBtn?.OnClick.AddListener(() => SwitchState(item));
        list_AgeItem.Add(item);
    }

    /// <summary>A tap on an age group.</summary>
    public void SwitchState(AgeItem item)
    {
        if (IsO)
        {
            EnableOkButton();
            // The old row is cleared before the new one is marked: tapping the selected row again
            // clears and re-marks it, while the reverse order would leave it unmarked.
            selectedItem?.DIsSelect();
            selectedItem = item;
            item.OnSelect();
            return;
        }
        selectedItem = item;
        // With the rows locked, no second tap can replace selectedItem or start another delayed
        // call during the 0.375 seconds.
        foreach (var each in list_AgeItem)
            if (each.mBtn != null) each.mBtn.Interactable = false;
        Tweens.DelayedCall(VariantBDelay, OkButtonOnClick).SetTarget(this);
    }

    /// <summary>
    /// Runs on each variant A tap; repeating it changes nothing.
    /// </summary>
    public void EnableOkButton()
    {
        if (okButton != null) okButton.Interactable = true;
        if (sureImage != null) sureImage.Material = null;
        if (okImage != null) okImage.Material = null;
    }

    /// <summary>Reports the chosen group, closes and lets the tutorial's reward go on.</summary>
    public void OkButtonOnClick()
    {
        if (selectedItem is not { } chosen) return;
        _answer?.Run(() =>
        {
            MyAnalyticsSDK.Instance.EventTrack("Age", "age", chosen.mAge);
            // Set before the close and the broadcast, so whatever answers the event already finds
            // the flag true.
            GameData.Instance.OpenedAgePanel = true;
            PanelController.Instance.Close(nameof(AgePanel));
            EventCenter.Broadcast(EventType.GuideContinueRewardAnim);
        });
    }

    /// <summary>One age group of the list.</summary>
    public sealed class AgeItem
    {
        public readonly string mAge;
        public readonly Button? mBtn;
        public readonly Image? itemImage;
        public readonly Node? selectImage;
        public readonly Image? selectPicture;
        public readonly Text? labelText;

        public AgeItem(Node node, string label, string value)
        {
            mAge = value;
            mBtn = node.GetComponent<Button>();
            itemImage = node.GetComponent<Image>();
            selectImage = node.Find("SelectImg");
            selectPicture = selectImage?.GetComponent<Image>();
            // The label sits under SelectImg and moves with it, which is why unselecting turns off
            // the picture component and not the node: a hidden node would take the text with it.
            labelText = node.Find("SelectImg/Text")?.GetComponent<Text>();
            if (labelText != null) labelText.Value = label;
            // Puts the row in the unselected state whatever the prefab was saved with.
            DIsSelect();
        }

        public void OnSelect()
        {
            if (selectImage != null) selectImage.AnchoredPosition = new Vector2(-40, 0);
            if (selectPicture != null) selectPicture.Enabled = true;
            if (itemImage != null) itemImage.Enabled = false;
        }

        public void DIsSelect()
        {
            if (selectImage != null) selectImage.AnchoredPosition = Vector2.Zero;
            if (selectPicture != null) selectPicture.Enabled = false;
            if (itemImage != null) itemImage.Enabled = true;
        }
    }
}
