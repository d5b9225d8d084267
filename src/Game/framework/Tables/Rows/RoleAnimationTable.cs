using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_animation": one action.</summary>
public class RoleAnimationTable : JsonBase
{
    /// <summary>Animation name on the character skeleton; also the action's picture name.</summary>
    public string aminName = "";

    public int categoryId;
    public bool isNew;
    public bool isUnlock;
    public int aminType;
}
