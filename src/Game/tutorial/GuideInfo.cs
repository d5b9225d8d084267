/*
 * Gathers what the overlay needs to show one table step: the scene control and the values of its
 * table row. The constructor does all the filling; GuideInfoCollect calls it and registers the
 * result with GuideEvent. GuidePanel reads the fields while it shows the step and again when a tap
 * moves on.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>One registered table step: its control and what the tutorial table says of it.</summary>
public class GuideInfo
{
    public Node? Trans;
    public int GuideID;
    public int GuideBreakPoint;
    public bool IsShowBG;
    public bool IsShowAperture;
    /// <summary>
    /// Zero or less makes the overlay fall back to half the control's diagonal.
    /// </summary>
    public float GuideCircleMaskRadius;
    public string GuideText = "";
    public MidOffset MidOffset;
    public DialogDir DialogDir;
    public ShowType ShowType;
    public MaskType MaskType;
    public ClickType ClickArea;
    public Sprite? RoleSprite;
    public string StartEvent = "";
    public string ClickEvent = "";
    public int NextID;

    /// <summary>The click event of the button on <see cref="Trans"/>, when it has one.</summary>
    public UIEvent? SelfButtonClickEvent;

    public const string RoleSpriteFolder = "UI/";

    public GuideInfo(int id, Node? control)
    {
        GuideID = id;
        Trans = control;
        if (control?.GetComponent<Button>() is { } button) SelfButtonClickEvent = button.OnClick;
        var table = GuideCommonData.Instance.GuideTableDataDict;
        // Control and click event are set before this lookup, so a step without a row can still be
        // shown: its text stays empty, which hides the bubble, and NextID stays 0, which ends the
        // table steps at the tap.
        if (table.Count == 0 || !table.TryGetValue(id, out var row))
        {
            if (table.Count > 0) Log.WarningOnce("guide.row." + id, $"Table/guide has no row {id}; the step shows only its control");
            return;
        }
        if (string.IsNullOrEmpty(row.GuideRoleSprite)) Log.Error(string.Format("{0}:{1}!", "Tips:", "没有获取到图片的名字！"));
        else RoleSprite = Resources.Load<Sprite>(RoleSpriteFolder + row.GuideRoleSprite);
        GuideText = row.GuideTextStr;
        StartEvent = row.GuideStartEvent;
        ClickEvent = row.GuideClickEvent;
        DialogDir = row.GuideDialogDir;
        ShowType = row.GuideShowType;
        MaskType = row.GuideMaskType;
        MidOffset = row.GuideMidOffset;
        IsShowBG = row.GuideIsShowBG;
        IsShowAperture = row.GuideIsShowAperture;
        NextID = row.GuideNextID;
        GuideBreakPoint = row.GuideBreakPoint;
        GuideCircleMaskRadius = row.GuideCircleMaskRadius;
    }
}
