/*
 * Keeps one picker at a time in gridCreator: OpenPicker calls DisposePicker before CreatePicker,
 * which overwrites the field without disposing what it held.
 */
using Atelier.Engine;

namespace Atelier;

// The action, pose and face pickers the selected character's tools open.
public partial class StudioPanel
{
    private StudioGridCreatorBase? gridCreator;

    /// <summary>The open picker; none while no picker shows.</summary>
    public StudioGridCreatorBase? GridCreator => gridCreator;

    partial void CreatePicker(StuioGridEnum kind)
    {
        gridCreator = kind switch
        {
            StuioGridEnum.ACTION => new StudioActionGridCreator(_pickerGrid, ShowPickerGroup),
            StuioGridEnum.POSE => new StudioPoseGridCreator(_pickerGrid, ShowPickerGroup),
            _ => new StudioFaceGridCreator(_pickerGrid, ShowPickerGroup),
        };
        // Runs after the assignment, so code called during the build already finds this picker in
        // gridCreator.
        gridCreator.CreateGridObj();
    }

    partial void DisposePicker()
    {
        gridCreator?.Dispose();
        gridCreator = null;
    }

    partial void ClearPickerCellSelect(int index)
    {
        var cells = gridCreator?.GetGridInstanceDataList();
        // Only the upper bound is tested, as RefreshGridSelectBG filters out negatives; index 5 of
        // 5 cells does nothing.
        if (cells != null && index < cells.Count) cells[index].SetSelectBG(false);
    }
}
