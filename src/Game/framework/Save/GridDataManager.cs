namespace Atelier;

/// <summary>The action, pose and face picked last in the studio's pickers; the studio's placed characters take them over.</summary>
public class GridDataManager : SingleTon<GridDataManager>
{
    public string CurActionName = "";
    public string CurPoseName = "";
    public string CurFaceName = "";
}
