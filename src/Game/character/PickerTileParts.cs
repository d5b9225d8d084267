using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>The parts of a pose or face tile: its button and the pictures "show", "ads", "selected" and "new", and its advertisement press.</summary>
internal sealed class PickerTileParts
{
    public PickerTileParts(Node tile, Action onClick)
    {
        Tile = tile;
        Show = TileSteps.Child<Image>(tile, "show");
        Ads = TileSteps.Child<Image>(tile, "ads");
        Selected = TileSteps.Child<Image>(tile, "selected");
        New = TileSteps.Child<Image>(tile, "new");
        tile.GetComponent<Button>()?.OnClick.AddListener(onClick);
    }

    public Node Tile { get; }
    public Image? Show { get; }
    public Image? Ads { get; }
    public Image? Selected { get; }
    public Image? New { get; }

    /// <summary>Keeps a press from asking for a second advertisement while one runs.</summary>
    public PressGuard AdGuard { get; } = new();

    /// <summary>Picture and marks of a row: locked shows "ads", new shows "new".</summary>
    public void Refresh(string picture, bool unlocked, bool isNew)
    {
        if (Show != null) Show.Sprite = TileSteps.ActionPicture(picture);
        TileSteps.Show(Ads?.Node, !unlocked);
        TileSteps.Show(New?.Node, isNew);
    }

    public void SetSelected(bool shown) => TileSteps.Show(Selected?.Node, shown);

    public void HideNew() => TileSteps.Show(New?.Node, false);

    /// <summary>The unlock came: the tile shows it, unless it is gone.</summary>
    public void ShowUnlocked()
    {
        if (Tile.IsDestroyed) return;
        TileSteps.Show(Ads?.Node, false);
        TileSteps.Show(New?.Node, true);
    }
}
