/*
 * Supplies the action rows, grid measurements and cell controllers that the base's CreateGridObj
 * asks for, in that order, once it has released the previous cells.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>The studio's action picker: every row of the action table.</summary>
public class StudioActionGridCreator : StudioGridCreatorBase
{
    public StudioActionGridCreator(GridLayoutGroup? grid, Action? onCreate) : base(grid, onCreate)
    {
    }

    protected override void CollectGridData()
    {
        // gridRows is null only after Dispose, and CreateGridObj returns before this call then.
        foreach (var row in MakerCommonData.Instance.RoleAnimationTable.Values) gridRows!.Add(row);
    }

    protected override void SetupGridLayout() => Arrange(new(160, 217.7f), new(6.62f, 12));

    /// <summary>
    /// For null the base adds no item, though the row's cell is already spawned.
    /// </summary>
    protected override StudioGridItem? MakeItem(JsonBase row, Node cell, int index) =>
        row is RoleAnimationTable action ? new StudioGridItem(action, cell, index) : null;
}
