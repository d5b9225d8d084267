using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>The studio's face picker: every face of the saved face table (the face table itself until one is saved).</summary>
public class StudioFaceGridCreator : StudioGridCreatorBase
{
    public StudioFaceGridCreator(GridLayoutGroup? grid, Action? onCreate) : base(grid, onCreate)
    {
    }

    protected override void CollectGridData()
    {
        foreach (var row in GameData.Instance.GetFaceSaveDataDict().Values)
            if (row != null) gridRows!.Add(row);
    }

    protected override void SetupGridLayout() => Arrange(new(160, 160), new(8.7f, 16.2f));

    protected override StudioGridItem? MakeItem(JsonBase row, Node cell, int index) =>
        row is FaceTable face ? new StudioGridItem(face, cell, index) : null;
}
