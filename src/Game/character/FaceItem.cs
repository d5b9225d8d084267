using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// A face tile of the home screen's photo picker: wears its face on the selected placed character, or asks for a
/// rewarded advertisement while the face is locked. Its lock and new marks are saved with the face table.
/// </summary>
public class FaceItem
{
    public const string Placement = "StudioReward";

    private readonly PickerTileParts _parts;

    public FaceItem(Node tile, FaceTable row)
    {
        Trans = tile;
        FaceData = row;
        _parts = new PickerTileParts(tile, OnClickFace);
        RefreshFaceIcons();
    }

    public Node Trans { get; }

    public FaceTable FaceData { get; }

    private string IdText => FaceData.ID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows or hides the selection frame.</summary>
    public void SetSelectedBg(bool shown) => _parts.SetSelected(shown);

    /// <summary>0 when both tiles show the same face, else -1.</summary>
    public int CompareTo(FaceItem other) => other.FaceData.ID == FaceData.ID ? 0 : -1;

    private void RefreshFaceIcons() => _parts.Refresh(IdText, FaceData.isUnlock, FaceData.isNew);

    private void OnClickFace()
    {
        if (SlideData.Instance.CurrentSelectRole == null) return;
        if (!FaceData.isUnlock)
        {
            AdsInsert.Instance._RewardLocation = RewardLocation.studio;
            GameData.Instance.SetFirstRewardID(FaceData.ID);
            TileSteps.PlayUnlockAd(_parts.AdGuard, OnFaceUnlocked, Placement, DontRequireLocation.Studioitem);
            return;
        }
        var rooms = RoomData.Instance;
        var target = rooms.CurrentSelectRoleSkeleton;
        if (rooms.CurrentMoveItem is { } item) item.FaceID = FaceData.ID;
        _parts.HideNew();
        FaceData.isNew = false;
        GameData.Instance.SetFaceItemToUnlock(FaceData.ID, FaceData);
        if (target is { IsDestroyed: false }) target.WearOn(IdText);
        foreach (var tile in DressData.Instance.ScreenFaceItemList) tile.SetSelectedBg(tile.CompareTo(this) == 0);
    }

    private void OnFaceUnlocked()
    {
        _parts.ShowUnlocked();
        FaceData.isNew = true;
        FaceData.isUnlock = true;
        GameData.Instance.SetFaceItemToUnlock(FaceData.ID, FaceData);
        TileSteps.ShowReward(TileSteps.ActionPicture(IdText));
        TileSteps.TrackUnlock("emo", "emo", FaceData.ID);
    }
}
