using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Builds one of the studio's pickers into its grid: a cell from the studio's pool for each row its kind lists, a
/// <see cref="StudioGridItem"/> over each, and the cells ordered so that locked items come last and new ones first.
/// A picker lives until the next one is opened or the studio closes it with <see cref="Dispose"/>.
/// </summary>
public class StudioGridCreatorBase
{
    public const string CellTemplatePath = "prefabs/StudioGridItem";

    /// <summary>Where a cell is put before the grid lays it out, and its size then.</summary>
    public static readonly Vector2 CellPosition = new(-1.2f, -9.5f);
    public static readonly Vector2 CellSize = new(208.81f, 208.06f);

    protected GridLayoutGroup? gridLayout;
    protected List<JsonBase>? gridRows;
    protected List<Node>? cellObjects;
    protected List<StudioGridItem>? gridItems;
    protected Node? cellTemplate;
    protected Action? onCreate;

    private bool disposed;

    public StudioGridCreatorBase(GridLayoutGroup? grid, Action? onCreate)
    {
        gridLayout = grid;
        this.onCreate = onCreate;
        gridRows = new List<JsonBase>();
        cellObjects = new List<Node>();
        gridItems = new List<StudioGridItem>();
    }

    /// <summary>Fills the rows the picker shows.</summary>
    protected virtual void CollectGridData()
    {
    }

    /// <summary>Sets the grid's layout.</summary>
    protected virtual void SetupGridLayout()
    {
    }

    /// <summary>Builds the picker: one cell per row, locked cells moved last and new cells first.</summary>
    public virtual void CreateGridObj()
    {
        if (disposed)
        {
            Log.Warning("a studio picker that was closed is not built again");
            return;
        }
        onCreate?.Invoke();
        ReleaseCells();
        cellTemplate = LoaderManager.loader.LoadPrefab(CellTemplatePath);
        gridRows!.Clear();
        CollectGridData();
        SetupGridLayout();
        if (cellTemplate == null || gridLayout is not { IsDestroyed: false } grid)
        {
            Log.WarningOnce("studio.picker.parts", $"the studio picker has no {(cellTemplate == null ? "cell template '" + CellTemplatePath + "'" : "grid")}; it shows nothing");
            return;
        }
        foreach (var _ in gridRows)
        {
            var cell = CommonObjPool.Spawn(cellTemplate, grid.Node);
            cell.AnchoredPosition = CellPosition;
            cell.SizeDelta = CellSize;
            cell.LocalScale = Vector3.One;
            cellObjects!.Add(cell);
        }
        for (var i = 0; i < gridRows.Count && i < cellObjects!.Count; i++)
        {
            if (MakeItem(gridRows[i], cellObjects[i], i) is { } item) gridItems!.Add(item);
        }
        // Locked items go to the back in row order, new ones to the front (the last new row first).
        foreach (var item in gridItems!)
        {
            if (!item.IsUnlock) item.Cell.SetAsLastSibling();
            if (item.IsNew) item.Cell.SetAsFirstSibling();
        }
    }

    /// <summary>The cells in row order.</summary>
    public List<StudioGridItem> GetGridInstanceDataList() => gridItems ?? new List<StudioGridItem>();

    /// <summary>Gives every cell back to the pool and lets the rows and cells go; the picker is not built again.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        ReleaseCells();
        onCreate = null;
        gridRows?.Clear();
        gridItems?.Clear();
        gridRows = null;
        gridItems = null;
        cellObjects = null;
    }

    /// <summary>The cell controller of a row of this creator's kind; none for a row of another kind.</summary>
    protected virtual StudioGridItem? MakeItem(JsonBase row, Node cell, int index) => null;

    /// <summary>Lays the grid out: margins, cell size, spacing, two columns filled row by row from the upper left.</summary>
    protected void Arrange(Vector2 cell, Vector2 spacing)
    {
        if (gridLayout is not { IsDestroyed: false } grid) return;
        grid.Padding = new RectOffset(18, 0, 11, 0);
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.StartCorner = GridCorner.UpperLeft;
        grid.StartAxis = GridAxis.Horizontal;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
    }

    private void ReleaseCells()
    {
        if (gridItems != null)
        {
            foreach (var item in gridItems) item.Release();
            gridItems.Clear();
        }
        if (cellObjects == null) return;
        foreach (var cell in cellObjects) CommonObjPool.Release(cell);
        cellObjects.Clear();
    }
}
