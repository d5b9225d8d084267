using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The part skeletons, each loaded once per run and kept; the character being edited; and building characters from
/// saved records.
/// </summary>
public class SkeletonManager : SingleTon<SkeletonManager>
{
    /// <summary>Part skeletons by part id text; a part without one is kept as none, so it is asked for once.</summary>
    public Dictionary<string, SkeletonAsset?> skeletonDict = new(StringComparer.Ordinal);

    /// <summary>The character the editor is dressing; replaced by each editor opening and kept after it closes.</summary>
    public SkeletonItem? DressRole;

    /// <summary>The skeleton of part <paramref name="id"/> from its asset group, loaded on first use; none when it has none.</summary>
    public SkeletonAsset? GetSkeletonData(string id)
    {
        if (skeletonDict.TryGetValue(id, out var known)) return known;
        var asset = LoaderManager.loader.GetGroupAssetsFromAB<SkeletonAsset>(id, ConstClass.DefaultSkeletonName);
        skeletonDict[id] = asset;
        return asset;
    }

    /// <summary>
    /// A character on the base skeleton under <paramref name="parent"/> wearing every id of the record's worn list that is
    /// above 0 and in the dress table, coloured as the record says.
    /// </summary>
    public SkeletonItem CreateSkeletonEntity(LocalRoleData record, Node parent, bool playIdle)
    {
        var character = new SkeletonItem(ConstClass.DefaultRole, parent, playIdle);
        var dresses = MakerCommonData.Instance.DressTableData;
        foreach (var id in record.RoleDataIDList)
            if (id > 0 && dresses.ContainsKey(id)) character.WearOn(id.ToString(CultureInfo.InvariantCulture));
        character.HairColorID = record.HairColor;
        character.BodyColorID = record.BodyColor;
        return character;
    }

    /// <summary>Plays the animation once on track 0.</summary>
    public void PlayAnimationOnce(SkeletonItem character, string animationName) =>
        character._SkeletonGraphic?.AnimationState?.SetAnimation(0, animationName, false);

    /// <summary>
    /// Stops every animation and puts the character back together: set-up pose (which undoes worn parts and tints),
    /// every worn part again, then the body and hair colours. A character whose scene object is gone is left alone.
    /// </summary>
    public void ClearSkeletonAnimation(SkeletonItem character)
    {
        if (character.IsDestroyed || character._Skeleton is not { } skeleton) return;
        var body = character.BodyColorID;
        var hair = character.HairColorID;
        skeleton.SetToSetupPose();
        character._SkeletonGraphic!.AnimationState?.ClearTracks();
        // The set-up pose shows nothing a clash could have hidden; the parts worn again hide it afresh.
        character.hiddenAttachments.Clear();
        foreach (var id in character.SaveData.Keys.ToList()) character.WearOn(id.ToString(CultureInfo.InvariantCulture));
        character.BodyColorID = body;
        character.HairColorID = hair;
    }
}
