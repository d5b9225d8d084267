using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// One saved character in the studio's role list: a pooled entry with the character's small picture, its selection
/// ring and the mark of the character last put on the stage. A tap on "BG" reports the entry's index to the owner.
/// </summary>
public class StudioRoleItem
{
    public const string BGPath = "BG";
    public const string ThumbnailPath = "Role";
    public const string SelectedBGPath = "SelectedBG";
    public const string TogglePath = "SelectToggle";

    /// <summary>The size of the character's picture in the entry.</summary>
    public const float ThumbnailScale = 0.25f;

    private readonly Node entryTransform;
    private readonly Node? thumbnailParent;
    private readonly Toggle? roleToggle;
    private readonly Image? selectedBg;
    private SkeletonItem? thumbnail;
    private LocalRoleData? roleData;
    private StudioMoveRoleItem? moveRoleItem;
    private Action<int>? bgBtnClickHandler;
    private Action<bool>? toggleChangedHandler;

    public StudioRoleItem(Node entry, LocalRoleData? record, int index)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Index = index;
        entryTransform = entry;
        roleData = record;
        BGBtn = entry.Find(BGPath)?.GetComponent<Button>();
        thumbnailParent = entry.Find(ThumbnailPath);
        selectedBg = entry.Find(SelectedBGPath)?.GetComponent<Image>();
        if (selectedBg != null) selectedBg.Enabled = false;
        roleToggle = entry.Find(TogglePath)?.GetComponent<Toggle>();
        if (roleToggle != null)
        {
            roleToggle.Interactable = false;
            roleToggle.SetIsOnWithoutNotify(false);
            roleToggle.Group = entry.Parent?.GetComponent<ToggleGroup>();
        }
        BGBtn?.OnClick.AddListener(OnBGClick);
        if (record != null && thumbnailParent != null)
        {
            thumbnail = SkeletonManager.Instance.CreateSkeletonEntity(record, thumbnailParent, false);
            if (thumbnail.RoleObject is { } model) model.LocalScale = new Vector3(ThumbnailScale, ThumbnailScale, 1);
        }
    }

    /// <summary>"BG": a tap on the entry.</summary>
    public Button? BGBtn { get; }

    /// <summary>The character is on the stage.</summary>
    public bool InstantiateOrNot { get; set; }

    /// <summary>The entry is selected.</summary>
    public bool IsSelected { get; set; }

    /// <summary>Position in the list.</summary>
    public int Index { get; set; }

    /// <summary>The pooled entry object.</summary>
    public Node Entry => entryTransform;

    /// <summary>The saved character as handed to the studio; none after <see cref="Dispose"/>.</summary>
    public LocalRoleData? Record => roleData;

    /// <summary>
    /// A copy of the saved character to build a stage character from: its number, colours, instance id and worn
    /// parts (also as its selected parts); none without a record or without worn parts.
    /// </summary>
    public LocalRoleData? GetLocalRoleData()
    {
        if (roleData is not { } record || record.RoleDataIDList.Count == 0) return null;
        return new LocalRoleData
        {
            SaveID = record.SaveID,
            HairColor = record.HairColor,
            BodyColor = record.BodyColor,
            OnlyID = record.OnlyID,
            RoleDataIDList = record.RoleDataIDList,
            SelectData = record.RoleDataIDList,
        };
    }

    /// <summary>
    /// The instance id the stage character was built with, kept on the record, so that every copy of it names that
    /// one character.
    /// </summary>
    public void KeepOnlyID(int onlyId)
    {
        if (roleData != null) roleData.OnlyID = onlyId;
    }

    public StudioMoveRoleItem? GetMoveRoleItem() => moveRoleItem is { IsGone: false } character ? character : null;

    /// <summary>Keeps the stage character; none leaves the one kept.</summary>
    public void BindMoveRoleItem(StudioMoveRoleItem? character)
    {
        if (character != null) moveRoleItem = character;
    }

    /// <summary>The stage character when it and its rectangle exist.</summary>
    public StudioMoveRoleItem? GetInstantiateObjData() => GetMoveRoleItem() is { RectTrans: not null } character ? character : null;

    /// <summary>Takes the character off the stage: it is no longer placed or selected, the mark goes, and it is destroyed.</summary>
    public void DestroySelfObj()
    {
        if (GetMoveRoleItem() is not { } character) return;
        InstantiateOrNot = false;
        character.IsCanMoveSelf = false;
        if (roleToggle != null) roleToggle.IsOn = false;
        character.DestroySelfObj();
        moveRoleItem = null;
    }

    /// <summary>The mark shows exactly when <paramref name="index"/> is this entry's.</summary>
    public void SetToggleByIndex(int index)
    {
        if (roleToggle != null) roleToggle.IsOn = index == Index;
    }

    public bool GetToggleActiveState() => roleToggle?.IsOn ?? false;

    public Image? GetSelectedBG() => selectedBg;

    public Toggle? GetUIToggle() => roleToggle;

    public void SetToggleChangedHandler(Action<bool>? handler)
    {
        if (roleToggle == null) return;
        if (toggleChangedHandler != null) roleToggle.OnValueChanged.RemoveListener(toggleChangedHandler);
        toggleChangedHandler = handler;
        if (handler != null) roleToggle.OnValueChanged.AddListener(handler);
    }

    public void SetBGBtnClickHandler(Action<int>? handler) => bgBtnClickHandler = handler;

    /// <summary>Forgets the character and the callbacks, unbinds the entry, destroys its picture and gives it back to the pool.</summary>
    public void Dispose()
    {
        roleData = null;
        bgBtnClickHandler = null;
        moveRoleItem = null;
        if (roleToggle != null)
        {
            roleToggle.OnValueChanged.RemoveAllListeners();
            toggleChangedHandler = null;
            roleToggle.SetIsOnWithoutNotify(false);
            roleToggle.Group = null;
        }
        BGBtn?.OnClick.RemoveListener(OnBGClick);
        if (selectedBg != null) selectedBg.Enabled = false;
        if (thumbnail?.RoleObject is { } model)
        {
            model.SetActive(false);
            Node.Destroy(model);
        }
        thumbnail = null;
        CommonObjPool.Release(entryTransform);
    }

    private void OnBGClick() => bgBtnClickHandler?.Invoke(Index);
}
