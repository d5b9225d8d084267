using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>The editor's item column: its scroll view, whose content (<see cref="CreateTransform"/>) holds the item tiles.</summary>
public class DressVerticalGroupItem
{
    public const string ContentPath = "Viewport/Content";
    public const string ScrollbarPath = "Scrollbar Vertical";

    /// <summary>Parent of the item tiles: the column's "Viewport/Content".</summary>
    public Node CreateTransform;

    private readonly Scrollbar? columnScrollbar;
    private readonly CanvasGroup? columnCanvasGroup;

    /// <summary>Wraps the column object <paramref name="t"/> and shows it; the category is not used.</summary>
    public DressVerticalGroupItem(Node t, BigEquipType type)
    {
        columnCanvasGroup = t.GetComponent<CanvasGroup>();
        Helper.SetActive(columnCanvasGroup, true);
        CreateTransform = t.Find(ContentPath) ?? t;
        columnScrollbar = t.Find(ScrollbarPath)?.GetComponent<Scrollbar>();
    }

    /// <summary>Scrolls the column: 1 is the top.</summary>
    public void SetScrollbarValue(float value)
    {
        if (columnScrollbar != null) columnScrollbar.Value = value;
    }
}
