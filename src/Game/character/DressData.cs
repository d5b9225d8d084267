using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>The pickers' shared data: the tiles of the home screen's photo picker and pose list, which the home screen fills and empties.</summary>
public class DressData : SingleTon<DressData>
{
    /// <summary>Action tiles of the photo picker.</summary>
    public List<DressItem> ScreenActionItemList = new();

    /// <summary>Pose tiles of the photo picker.</summary>
    public List<PoseItem> ScreenPoseItemList = new();

    /// <summary>Face tiles of the photo picker.</summary>
    public List<FaceItem> ScreenFaceItemList = new();

    /// <summary>Pose tiles of the home screen's pose list.</summary>
    public List<PoseItem> DressAllPoseItemList = new();

    /// <summary>The save store's encrypted settings: the one definition every encrypted key of the game uses.</summary>
    public SaveStoreSettings EncryptSettings => ConstClass.EncryptSettings;
}
