using Atelier.Engine;
using Atelier.Engine.Tweening;
using QV;

namespace Atelier;

/// <summary>
/// The hair-colour strip of the character editor: a component inside the editor's resource that publishes itself in
/// <see cref="_instance"/>. It slides up while a hair category is open, picks a colour for a new character by itself
/// (without telling the editor of a change), and gives the edited character's hair the swatch the player presses.
/// Its swatches go under "Color/Viewport/Content".
/// </summary>
public class MoreColorPanel : Behaviour
{
    public const string ContentPath = "Color/Viewport/Content";
    public const float ShownY = 259f;
    public const float HiddenY = -317.95f;
    public const float SlideSeconds = 0.3f;

    /// <summary>The strip started last; the editors and the wardrobe reach it here.</summary>
    public static MoreColorPanel? _instance;

    /// <summary>The swatch holder.</summary>
    public Node? content;

    /// <summary>The strip is slid in.</summary>
    public bool isShow;

    /// <summary>The colour the strip gave last.</summary>
    public Color currentColor = Color.White;

    /// <summary>The swatch showing its "selected" mark.</summary>
    public Node? selectItem;

    /// <summary>The strip is choosing a colour by itself: the editor hears of no change.</summary>
    public bool isAutoSet;

    /// <summary>Where the automatic picks come from.</summary>
    internal Random DrawRandom = new();

    private List<Node> _swatches = new();
    private Tween? _slide;

    static MoreColorPanel() => SingletonRegistry.Register(() => _instance = null);

    /// <summary>The swatches in table order.</summary>
    public IReadOnlyList<Node> Swatches => _swatches;

    protected override void Awake()
    {
        _instance = this;
        content = Node.Find(ContentPath);
        if (content == null) Log.WarningOnce("colorstrip.content", $"the hair-colour strip has no '{ContentPath}'; it shows no swatches");
        _swatches = ColorSwatches.Build(content, OnSwatchPress);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Slides the strip in and chooses its swatch: a drawn one for a new character, else the character's own. The arguments are not used.</summary>
    public void ShowFrontHairPanel(Color colour, int id)
    {
        SlideTo(true);
        isAutoSet = true;
        var role = SkeletonManager.Instance.DressRole;
        if (role == null) return;
        if (string.IsNullOrEmpty(role.HairColorID))
        {
            PickAutomatically(role);
        }
        else if (role.isSettedHairColor)
        {
            role.HairColorID = role.HairColorID;
            if (SameColourSwatch(role.HairColorID) is { } own) setSelectItem(own);
        }
        else if (DressDataNew.Instance.currentOpenGroup == BigEquipType.FrontHair)
        {
            // Picked by the strip before: every opening of the front hair draws again until the player chooses.
            PickAutomatically(role);
        }
    }

    /// <summary>Slides the strip in; nothing else. The arguments are not used.</summary>
    public void ShowBackHairPanel(Color colour, int id) => SlideTo(true);

    /// <summary>Slides the strip out when it is in.</summary>
    public void DisActive() => SlideTo(false);

    /// <summary>Moves the "selected" mark to <paramref name="swatch"/>.</summary>
    public void setSelectItem(Node? swatch)
    {
        ColorSwatches.SetSelected(selectItem, false);
        selectItem = swatch;
        ColorSwatches.SetSelected(swatch, true);
    }

    /// <summary>Slides the strip out, if there is one that still exists.</summary>
    internal static void SlideOut()
    {
        if (_instance is { IsDestroyed: false } strip) strip.DisActive();
    }

    /// <summary>The player pressed a swatch: the hair takes its colour and the editor hears of the change.</summary>
    private void OnSwatchPress(ColoObject row, Node swatch)
    {
        isAutoSet = false;
        if (ColorSwatches.TryParse(row.colorLabel, out var colour)) currentColor = colour;
        var role = SkeletonManager.Instance.DressRole;
        if (role != null) role.HairColorID = currentColor.ToHex();
        EventCenter.Broadcast(EventType.OnDressChange);
        setSelectItem(swatch);
        if (role != null) role.isSettedHairColor = true;
    }

    /// <summary>A swatch drawn from all but the last, given to the hair without telling the editor; nothing without swatches.</summary>
    private void PickAutomatically(SkeletonItem role)
    {
        if (_swatches.Count == 0)
        {
            Log.WarningOnce("colorstrip.empty", "the hair-colour strip has no swatches; no hair colour is picked");
            return;
        }
        var swatch = _swatches[DrawRandom.Next(0, Math.Max(1, _swatches.Count - 1))];
        if (ColorSwatches.Tint(swatch) is { } tint)
        {
            currentColor = tint.Color;
            role.HairColorID = tint.Color.ToHex();
        }
        setSelectItem(swatch);
    }

    /// <summary>The first swatch of the same colour as the text, however its digits are written.</summary>
    private Node? SameColourSwatch(string? text)
    {
        if (!Color.TryParseHex("#" + text, out var colour)) return null;
        var wanted = colour.ToHex();
        return _swatches.FirstOrDefault(s => ColorSwatches.TintText(s) == wanted);
    }

    private void SlideTo(bool shown)
    {
        if (isShow == shown) return;
        isShow = shown;
        _slide?.Kill();
        _slide = Node.AnchorMoveYTo(shown ? ShownY : HiddenY, SlideSeconds);
    }
}
