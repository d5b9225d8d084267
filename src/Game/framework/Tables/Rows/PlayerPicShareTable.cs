using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_display": one featured player picture, named by its id.</summary>
public class PlayerPicShareTable : JsonBase
{
    public string userName = "";

    /// <summary>The picture featured on the community share panel.</summary>
    public bool isFirst;
}
