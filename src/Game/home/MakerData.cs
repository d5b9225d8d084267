using QV;

namespace Atelier;

/// <summary>
/// State of the home scene, discarded when the home screen closes: its placed characters under their home-scene id
/// (<see cref="RoomMoveItem.PoseSceneID"/>), the model and the placed item under the same id.
/// </summary>
public class MakerData : SingleTon<MakerData>
{
    /// <summary>The home scene's character models by home-scene id.</summary>
    public SortedDictionary<int, SkeletonItem> MakerSceneRoleSkeletonDict = new();

    /// <summary>The same characters' placed items by home-scene id.</summary>
    public Dictionary<int, RoomMoveItem> MakerSceneRoleItemDict = new();
}
