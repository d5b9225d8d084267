using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// One entry of the wardrobe catalogue: a dress-table row with its lock state and, in the action category, the action
/// it plays. Selecting it dresses the edited character (<see cref="SkeletonManager.DressRole"/>); un-selecting undresses it.
/// </summary>
public class DressItemData
{
    /// <summary>The dress table's own row: what is written into it (unlocks) every reader of the table sees.</summary>
    public DressJsonObject m_table;

    public bool isLockItem = true;

    /// <summary>Position of the row in the dress table, from 0.</summary>
    public int Index;

    /// <summary>The action of an entry of the action category; none otherwise.</summary>
    public RoleAnimationTable? RoleAnimData;

    public bool IsAnimObject;

    public DressItemData(DressJsonObject row, int index)
    {
        m_table = row;
        Index = index;
    }

    private BigEquipType Category => m_table.BigEquipTypeID;

    private string IdText => m_table.ID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts the entry on the edited character: a body item gives its colour, anything else is worn. Hair brings up the
    /// hair-colour strip and every other category slides it out; some categories then play a random action, and the
    /// editor plays its dress effect (<see cref="EventType.PlayDressFx"/> with the category).
    /// </summary>
    public void OnSelect(bool isSelect = true)
    {
        if (SkeletonManager.Instance.DressRole is not { } role) return;
        if (Category == BigEquipType.Body)
        {
            if (MakerCommonData.Instance.BodyColor.TryGetValue(m_table.colorId, out var colour)) role.BodyColorID = colour.colorLabel;
            else Log.WarningOnce("dress.bodycolour." + m_table.ID, $"body {m_table.ID} names colour {m_table.colorId}, which the colour table lacks");
        }
        else role.WearOn(IdText);

        if (Category is BigEquipType.FrontHair or BigEquipType.BackHair) EventCenter.Broadcast(EventType.PopColorPanel);
        else MoreColorPanel.SlideOut();

        if (GameData.Instance.DressAniBigType.Contains(Category)) PlayRandomAction(role);
        EventCenter.Broadcast(EventType.PlayDressFx, Category);
    }

    /// <summary>Takes the entry off the edited character (with its capsule colour variants); a body item stays.</summary>
    public void OnDisSelect()
    {
        if (Category == BigEquipType.Body) return;
        var role = SkeletonManager.Instance.DressRole;
        if (Category == BigEquipType.BackHair)
        {
            var last = DressItemMgr.Instance.dressItem;
            if (DressDataNew.Instance.DressThumbItemDict.TryGetValue(BigEquipType.BackHair, out var backHair)
                && backHair.Values.Any(e => last == null || e.m_table.ID == last.m_table.ID))
                MoreColorPanel.SlideOut();
        }
        else if (m_table.hasColor) TakeOffVariants(role);
        role?.TakeOff(IdText);
    }

    /// <summary>Locks or unlocks the entry; an inactive row keeps its state.</summary>
    public void SetState(bool locked)
    {
        if (m_table.isActive) isLockItem = locked;
    }

    /// <summary>Locks the entry unless <paramref name="kind"/> is <see cref="unlockType.unLock"/>; an inactive row keeps its state.</summary>
    public void SetState(unlockType kind) => SetState(kind != unlockType.unLock);

    /// <summary>Plays the animation once on the track, then idles again, but only on a character that is idling.</summary>
    public static void SetSetAnimation(SkeletonItem character, int track, string animationName)
    {
        if (character._SkeletonGraphic?.AnimationState is not { } state) return;
        if (state.GetCurrent(track) is not { Animation.Name: ConstClass.DefaultAnim }) return;
        var entry = state.SetAnimation(track, animationName, false);
        if (entry != null) entry.Complete += _ => state.SetAnimation(track, ConstClass.DefaultAnim, true);
    }

    private static void PlayRandomAction(SkeletonItem role)
    {
        var actions = GameData.Instance.DressActionID;
        if (actions.Count == 0)
        {
            Log.WarningOnce("dress.actions.none", "the global \"dressActionID\" lists no actions; dressing plays none");
            return;
        }
        var id = actions[DressItemMgr.Instance.DrawRandom.Next(actions.Count)];
        if (MakerCommonData.Instance.RoleAnimationTable.TryGetValue(id, out var action)) SetSetAnimation(role, 0, action.aminName);
        else Log.WarningOnce("dress.action." + id, $"action {id} of \"dressActionID\" is not in the action table; it is not played");
    }

    private void TakeOffVariants(SkeletonItem? role)
    {
        if (!GachaData.Instance.GachaTable.TryGetValue(m_table.ID, out var prize))
        {
            Log.WarningOnce("dress.variants." + m_table.ID, $"dress {m_table.ID} has colour variants but no capsule row");
            return;
        }
        foreach (var variant in prize.group ?? [])
            if (variant != null) role?.TakeOff(variant.skeletonID.ToString(CultureInfo.InvariantCulture));
    }
}
