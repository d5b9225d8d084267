using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// One liking-level cell of the partner screen's reward strip: the level's portrait and label, grey while the level
/// is ahead, glowing while it is the current one, stamped once it is rewarded. Odd cells use their "Left" layout,
/// even ones their "Right" layout, so the strip zigzags.
/// </summary>
public sealed class PartnerItem
{
    public const string GrayMaterialName = "BtnPartnerGray";
    public const string HighlightMaterialName = "AlphaIntensity";
    public const string GrayProperty = "_GrayScale_Fade_1";
    public const string HighlightProperty = "_AlphaIntensity_Fade_1";
    public const float HighlightStrength = 5f;
    public const string PortraitFolder = "Friend/Level";

    // Loaded once for every cell; each cell greys its own copies.
    private static Material? s_gray;
    private static Material? s_highlight;

    private readonly Image? _received;
    private readonly Image? _portrait;
    private readonly Image? _description;
    private readonly Image? _portraitHighlight;
    private readonly Image? _descriptionHighlight;
    private Material? _portraitGray;
    private Material? _descriptionGray;
    private Tween? _glow;

    /// <param name="element">The cell's instantiated template.</param>
    /// <param name="index">The level's index, from 0.</param>
    /// <param name="levels">How many levels the partner has; the portraits are drawn per level count.</param>
    public PartnerItem(Node element, int index, int levels)
    {
        Node = element;
        Index = index;
        var left = element.Find("Left");
        var right = element.Find("Right");
        left?.SetActive(index % 2 == 1);
        right?.SetActive(index % 2 == 0);
        var side = index % 2 == 1 ? left : right;
        if (side == null)
        {
            Log.WarningOnce("partneritem.side", "the partner reward cell has no \"Left\" or \"Right\" layout; it shows nothing");
            return;
        }
        _received = side.Find("Received")?.GetComponent<Image>();
        _portrait = side.Find("Portrait")?.GetComponent<Image>();
        _description = side.Find("Description")?.GetComponent<Image>();
        _portraitHighlight = side.Find("Portrait/HighLight")?.GetComponent<Image>();
        _descriptionHighlight = side.Find("Description/HighLight")?.GetComponent<Image>();
        if (side.Find("Description/Level")?.GetComponent<Text>() is { } level)
            level.Value = ConstClass.PartnerLevelString + (index + 1).ToString(CultureInfo.InvariantCulture);

        s_gray ??= Resources.Load<Material>(GrayMaterialName);
        if (s_highlight == null && Resources.Load<Material>(HighlightMaterialName) is { } highlight)
        {
            s_highlight = highlight.Copy();
            s_highlight.SetFloat(HighlightProperty, HighlightStrength);
        }
        _portraitGray = GrayCopy(_portrait);
        _descriptionGray = GrayCopy(_description);
        if (_portrait != null)
        {
            var path = PortraitFolder + levels.ToString(CultureInfo.InvariantCulture) + "/" + index.ToString(CultureInfo.InvariantCulture);
            _portrait.Sprite = Resources.Load<Sprite>(path);
            if (_portrait.Sprite == null) Log.WarningOnce("partneritem.portrait." + path, $"the partner portrait '{path}' is missing");
        }
    }

    public Node Node { get; }
    public int Index { get; }

    /// <summary>The stamp shows.</summary>
    public bool IsReceived => _received is { Node.ActiveSelf: true };

    /// <summary>The cell is the current level's, glowing.</summary>
    public bool IsGlowing => _glow is { IsActive: true };

    /// <summary>The cell is greyed out: its level lies ahead.</summary>
    public bool IsGrey => _portraitGray?.GetFloat(GrayProperty) >= 1;

    private static Material? GrayCopy(Image? image)
    {
        if (image == null || s_gray == null) return null;
        var copy = s_gray.Copy();
        copy.SetFloat(GrayProperty, 0);
        image.Material = copy;
        return copy;
    }

    public void SetStatusToOringin()
    {
        _received?.Node.SetActive(false);
        SetHighlights(false);
    }

    public void SetStatusToGeted()
    {
        _received?.Node.SetActive(true);
        SetHighlights(false);
    }

    /// <summary>The stamp lands: from ten times its size down to its own in 0.5 s, and the glow stops.</summary>
    public void SetStatusToGetting()
    {
        if (_received != null)
        {
            var stamp = _received.Node;
            stamp.SetActive(true);
            stamp.LocalScale = new Vector3(10, 10, 1);
            stamp.ScaleTo(1, 0.5f).SetEase(Ease.OutExpo);
        }
        SetHighlights(false);
        StopGlow();
    }

    public void SetStatusToNoGet()
    {
        _portraitGray?.SetFloat(GrayProperty, 1);
        _descriptionGray?.SetFloat(GrayProperty, 1);
        RedrawPictures();
    }

    /// <summary>The current level: in colour, with a glow that breathes for as long as it is current.</summary>
    public void SetStatusToProgress()
    {
        _portraitGray?.SetFloat(GrayProperty, 0);
        _descriptionGray?.SetFloat(GrayProperty, 0);
        SetHighlights(true);
        if (_portraitHighlight != null)
        {
            _portraitHighlight.Material = s_highlight;
            StopGlow();
            _portraitHighlight.Color = _portraitHighlight.Color with { A = 1 };
            _glow = Tweens.Sequence()
                .Append(_portraitHighlight.FadeTo(0, 1f))
                .Append(_portraitHighlight.FadeTo(1, 1f))
                .SetLoops(-1)
                .SetTarget(_portraitHighlight.Node);
        }
        RedrawPictures();
    }

    /// <summary>Forgets the shared grey material and this cell's copies; the glow stops.</summary>
    public void Dispose()
    {
        StopGlow();
        s_gray = null;
        _portraitGray = null;
        _descriptionGray = null;
    }

    private void SetHighlights(bool on)
    {
        _portraitHighlight?.Node.SetActive(on);
        _descriptionHighlight?.Node.SetActive(on);
    }

    private void StopGlow()
    {
        _glow?.Kill();
        _glow = null;
    }

    // A material changed under the pictures: they draw again with it.
    private void RedrawPictures()
    {
        foreach (var image in new[] { _portrait, _description })
        {
            if (image == null) continue;
            image.Enabled = false;
            image.Enabled = true;
        }
    }
}
