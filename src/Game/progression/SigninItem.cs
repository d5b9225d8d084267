using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One day tile of the sign-in calendar: its day caption, its reward picture and count, the "ads" badge of a dress
/// item offered for an advertisement, the signed overlay with its stamp, and today's pulse.
/// </summary>
public class SigninItem
{
    public const int DayCaptionTextId = 10018;
    public const string IconGroup = "Icon", GoldPicture = "GoldIcon";
    public const float DressScale = 0.6f;
    public const string ShinyMaterialPath = "ShinyFX";

    /// <summary>The tile's scene object.</summary>
    public Node Node;

    public SigninTable Row;

    /// <summary>The reward picture "show".</summary>
    public Image? show;

    /// <summary>The glow "Light/Image", lit on today's tile.</summary>
    public Image? light;

    /// <summary>The count "num".</summary>
    public Text? num;

    /// <summary>The signed overlay "Signined".</summary>
    public Node? Signined;

    /// <summary>The stamp, child "yes" of the signed overlay.</summary>
    public Image? yes;

    public Tween? pulseTween;
    public Tween? stampTween;

    private readonly float _showScale;

    public SigninItem(Node item, SigninTable row)
    {
        Node = item;
        Row = row;
        show = item.Find("show")?.GetComponent<Image>();
        _showScale = show?.Node.LocalScale.X ?? 1f;
        light = item.Find("Light/Image")?.GetComponent<Image>();
        num = item.Find("num")?.GetComponent<Text>();
        Signined = item.Find("Signined");
        yes = Signined?.Find("yes")?.GetComponent<Image>();

        if (item.Find("Text")?.GetComponent<Text>() is { } caption) caption.Value = Tools.FormatGetLanguage(DayCaptionTextId, row.ID + 1);
        item.Find("ads")?.SetActive(row.isUnlock);

        switch (row.awardType)
        {
            case AwardType.Gold:
                SetPicture(LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(IconGroup, GoldPicture), 1f);
                if (num != null) num.Value = "x " + row.awardParam.ToString(CultureInfo.InvariantCulture);
                break;
            case AwardType.DressItem:
                SetPicture(MakerCommonData.Instance.GetThumbByID(row.awardParam), DressScale);
                num?.Node.SetActive(false);
                break;
            default:
                SetPicture(null, 1f);
                num?.Node.SetActive(false);
                break;
        }
        Signined?.SetActive(row.ID < GameData.Instance.SigninDay);
    }

    /// <summary>Whether this is the tile to collect now.</summary>
    public bool IsToday { get; private set; }

    /// <summary>The tile to collect: it shines, its glow lights up and it pulses until it is stamped.</summary>
    public void ShowToday()
    {
        IsToday = true;
        if (Node.GetComponent<Image>() is { } tile) tile.Material = Resources.Load<Material>(ShinyMaterialPath);
        if (light != null) light.Color = Color.White;
        pulseTween?.Kill();
        pulseTween = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Node.ScaleTo(1.2f, 0.2f).SetEase(Ease.Flash))
            .Append(Node.ScaleTo(1f, 0.2f).SetEase(Ease.Flash))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(Node);
    }

    /// <summary>Stamps the tile, then runs <paramref name="done"/>.</summary>
    public void playSignedTW(Action done)
    {
        pulseTween?.Kill();
        pulseTween = null;
        Node.LocalScale = Vector3.One;
        Signined?.SetActive(true);
        if (yes == null)
        {
            done();
            return;
        }
        var stamp = yes.Node;
        stamp.LocalScale = new Vector3(0.6f, 0.6f, 1);
        yes.Color = Color.White;
        stampTween?.Kill();
        stampTween = Tweens.Sequence()
            .Append(stamp.ScaleTo(0.8f, 0.3f).SetEase(Ease.Flash)).Join(yes.FadeTo(0.7f, 0.3f).SetEase(Ease.Flash))
            .Append(stamp.ScaleTo(1.9f, 0.3f).SetEase(Ease.Flash)).Join(yes.FadeTo(0.5f, 0.3f).SetEase(Ease.Flash))
            .Append(stamp.ScaleTo(1f, 0.3f).SetEase(Ease.Flash)).Join(yes.FadeTo(1f, 0.3f).SetEase(Ease.Flash))
            .SetTarget(stamp)
            .OnComplete(() =>
            {
                stampTween = null;
                done();
            });
    }

    private void SetPicture(Sprite? picture, float scale)
    {
        if (show == null) return;
        show.Sprite = picture;
        show.Enabled = picture != null;
        if (picture == null) return;
        show.SetNativeSize();
        // On a tile drawn larger than a day tile (the last day's), its template scales the picture up as well.
        var tile = _showScale * scale;
        show.Node.LocalScale = new Vector3(tile, tile, 1);
    }
}
