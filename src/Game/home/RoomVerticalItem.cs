using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>The room editor's scrolling column of cells (one "prefabs/RoomVerticalGroupItem"); the cells go under <see cref="CreateTransform"/>.</summary>
public class RoomVerticalItem
{
    public Node transform;
    public CanvasGroup? canvasGroup;
    public Scrollbar? scrollbar;

    /// <summary>"Viewport/Content": the cells' parent.</summary>
    public Node? CreateTransform;

    public RoomVerticalItem(Node column)
    {
        transform = column;
        canvasGroup = column.GetComponent<CanvasGroup>();
        Helper.SetActive(canvasGroup, true);
        scrollbar = column.Find("Scrollbar Vertical")?.GetComponent<Scrollbar>();
        CreateTransform = column.Find("Viewport/Content");
        RoomData.Instance.RoomVerticalGroup = this;
    }

    /// <summary>Scrolls the column; 1 is the top.</summary>
    public void SetScrollbarValue(float value)
    {
        if (scrollbar != null) scrollbar.Value = value;
        if (transform.GetComponent<ScrollRect>() is { } scroll) scroll.VerticalNormalizedPosition = value;
    }
}
