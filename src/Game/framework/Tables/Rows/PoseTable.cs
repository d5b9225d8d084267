using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_pose"; also the saved form of a pose's lock and new marks.</summary>
public class PoseTable : JsonBase
{
    /// <summary>Animation name on the character skeleton; also the pose's picture name.</summary>
    public string poseName = "";

    public bool isNew;
    public bool isUnlock;
}
