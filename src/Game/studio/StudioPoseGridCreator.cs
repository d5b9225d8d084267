using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>The studio's pose picker: every pose of the saved pose table (the pose table itself until one is saved).</summary>
public class StudioPoseGridCreator : StudioGridCreatorBase
{
    public StudioPoseGridCreator(GridLayoutGroup? grid, Action? onCreate) : base(grid, onCreate)
    {
    }

    protected override void CollectGridData()
    {
        foreach (var row in GameData.Instance.GetPoseSaveDataDict().Values)
            if (row != null) gridRows!.Add(row);
    }

    protected override void SetupGridLayout() => Arrange(new(160, 217.7f), new(6.62f, 12));

    protected override StudioGridItem? MakeItem(JsonBase row, Node cell, int index) =>
        row is PoseTable pose ? new StudioGridItem(pose, cell, index) : null;
}
