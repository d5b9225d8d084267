using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One reward cell of a task row, of the task panel's grand reward and of the task reward popup: gold, clovers or
/// pigment with a count, or one picture (a dress item's thumbnail, or a picture of "Task/").
/// </summary>
public class TaskTipItem
{
    public const int GoldKind = 1, LeafKind = 2, ItemKind = 3, PigmentKind = 4;

    /// <summary>Background kind 1 shows "Bg1" (the guide list's), any other "Bg2" (the daily list's).</summary>
    public const int GuideBackground = 1;

    /// <summary>Pictures named by a row's icon id live here.</summary>
    public const string PicturePrefix = "Task/";

    /// <summary>The 999 ids from here on are actions, pictured by their animation name.</summary>
    public const int FirstActionId = 516001, ActionIdCount = 999;

    /// <summary>A picture never shows larger than this in a cell; a bigger one is scaled down to it.</summary>
    public const float MaxPictureSize = 110f;

    private readonly Image? _gold;
    private readonly Image? _leaf;
    private readonly Image? _icon;

    public TaskTipItem(Node cell, int bgKind, int kind, int dressId, int count, string? picName)
    {
        Node = cell;
        Kind = kind;
        Show("Bg1", bgKind == GuideBackground);
        Show("Bg2", bgKind != GuideBackground);
        _gold = Part("gold", kind == GoldKind, count);
        _leaf = Part("leaf", kind == LeafKind, count);
        Part("pigment", kind == PigmentKind, count);
        _icon = cell.Find("icon")?.GetComponent<Image>();
        _icon?.Node.SetActive(kind == ItemKind);
        if (kind == ItemKind && _icon != null) ShowPicture(_icon, dressId, picName);
    }

    /// <summary>The cell's scene object.</summary>
    public Node Node { get; }

    /// <summary>Gold, clovers, an item picture or pigment.</summary>
    public int Kind { get; }

    /// <summary>A done task's look: the gold, clover and picture greyed, their counts white on black; pigment keeps its colours.</summary>
    public void Disable()
    {
        var grey = Resources.Load<Material>(GameLanuch.GrayMaterialPath);
        foreach (var image in new[] { _gold, _leaf, _icon })
            if (image != null) image.Material = grey;
        foreach (var image in new[] { _gold, _leaf })
        {
            if (image?.Node.Find("Text") is not { } label) continue;
            if (label.GetComponent<Text>() is { } text) text.Color = Color.White;
            if (label.GetComponent<Outline>() is { } outline) outline.EffectColor = Color.Black;
        }
    }

    /// <summary>A dress item's cell picture: an action's by its animation name, any other item's thumbnail.</summary>
    public static Sprite? DressPicture(int dressId)
    {
        var maker = MakerCommonData.Instance;
        if (dressId >= FirstActionId && dressId < FirstActionId + ActionIdCount)
        {
            if (maker.RoleAnimationTable.TryGetValue(dressId, out var action)) return TileSteps.ActionPicture(action.aminName);
            Log.WarningOnce("task.action." + dressId, $"action {dressId} is not in the action table; its reward cell shows no picture");
            return null;
        }
        return maker.GetThumbByID(dressId);
    }

    private void Show(string child, bool shown) => Node.Find(child)?.SetActive(shown);

    private Image? Part(string child, bool shown, int count)
    {
        var node = Node.Find(child);
        if (node == null) return null;
        node.SetActive(shown);
        if (shown && node.Find("Text")?.GetComponent<Text>() is { } text) text.Value = "x " + count.ToString(CultureInfo.InvariantCulture);
        return node.GetComponent<Image>();
    }

    private static void ShowPicture(Image icon, int dressId, string? picName)
    {
        var picture = string.IsNullOrEmpty(picName) ? DressPicture(dressId) : Resources.Load<Sprite>(PicturePrefix + picName);
        if (picture == null && !string.IsNullOrEmpty(picName))
            Log.WarningOnce("task.picture." + picName, $"the task picture {PicturePrefix}{picName} is missing; its reward cell shows none");
        icon.Sprite = picture;
        icon.Enabled = picture != null;
        if (picture == null) return;
        icon.SetNativeSize();
        // At its own size, scaled down only when it would not fit the cell.
        var size = Math.Max(picture.Rect.Width, picture.Rect.Height);
        var scale = size > MaxPictureSize ? MaxPictureSize / size : 1f;
        icon.Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
