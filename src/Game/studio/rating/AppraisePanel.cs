/*
 * Shows the rating window, keeps its decoration moving and acts once on the star chosen. Inited
 * collects the stars, their fills, the decorative images and the figure's shader, so it has to run
 * before OnShowed, which gives the parts their materials and starts the animations. A tap runs
 * StarTapRoutine, which locks the choice, lights the fills, waits, opens the store page for a high
 * rating and closes the window. The twinkle, sparkle and bob animations restart themselves on
 * completion, so OnClosed empties the lists and kills the tweens to end them.
 */
using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The rating window: a dressed-up figure and five stars. Four or five stars send the player to the store page (the
/// game rewards the visit on their return); fewer just close it. The first star chosen is final.
/// </summary>
public class AppraisePanel : PanelBase
{
    public const string PanelPath = "Windows/AppraisePanel";
    public const string FigurePath = "Right";
    public const string DesTextPath = "Left/DesText";
    public const string StarsPath = "Left/Stars";
    public const string TwinklesPath = "Right/Stars";
    public const string SparklesPath = "Right/Meteoies";
    public const string FadeProperty = "_AlphaIntensity_Fade_1";
    public const int DesTextId = 10153;
    public const int StoreExitId = 6;

    /// <summary>The figure's parts in the order they start to float.</summary>
    public static readonly string[] BobParts = ["Skirt", "Face", "Crown", "Hair_Back", "Stocking", "Shoes", "Hair_Front"];

    /// <summary>
    /// Seconds, except BobRise, which is a distance in local units.
    /// </summary>
    public const float ChoiceWait = 1f, BobStagger = 0.1f, BobSeconds = 0.8f, BobRise = 8f;
    public const float PopSeconds = 0.15f, PopGap = 0.1f;
    /// <summary>
    /// Number of draws a round, not of pictures: repeats are dropped, so a round may use fewer.
    /// </summary>
    public const int Picks = 7;

    /// <summary>
    /// Fills lit before any choice. The first star therefore looks lit while CurStarNum is still 0.
    /// </summary>
    private readonly int firstLit = 1;
    private int chosenIndex = -1;
    private bool isChosen;
    /// <summary>
    /// Taken from the Skirt part in Inited, before SetupPartMaterials replaces the parts'
    /// materials; null means that no part gets a new one.
    /// </summary>
    private string? figureShader;
    /// <summary>
    /// Keyed by the part's child index under the figure, 1 to 5.
    /// </summary>
    private readonly Dictionary<int, Material> materials = new();
    private List<Button> stars = new();
    private List<Image?> fills = new();
    private List<Image> twinkles = new();
    private List<Image> sparkles = new();
    private Sequence? twinkleSequence, sparkleSequence;
    private readonly Random random = new();

    /// <summary>The number of stars chosen (0 before a choice).</summary>
    public int CurStarNum => chosenIndex + 1;

    public bool IsChosen => isChosen;

    /// <summary>
    /// In star order; an entry is null where the star has no child or its first child has no Image.
    /// </summary>
    public IReadOnlyList<Image?> Fills => fills;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        SetLabel(DesTextPath, DesTextId);
        if (FindChild(StarsPath) is { } starParent)
        {
            stars = starParent.GetComponentsInChildren<Button>().ToList();
            foreach (var star in stars)
            {
                var tapped = star;
                star.OnClick.AddListener(() => OnStarClick(tapped));
            }
            // Null entries are kept so that a fill's index stays equal to its star's index.
            fills = stars.Select(s => s.Node.ChildCount > 0 ? s.Node.GetChild(0).GetComponent<Image>() : null).ToList();
        }
        for (var i = 0; i < fills.Count; i++)
            if (fills[i] is { } fill) fill.Node.SetActive(i < firstLit);
        twinkles = FindChild(TwinklesPath)?.GetComponentsInChildren<Image>().ToList() ?? [];
        sparkles = FindChild(SparklesPath)?.GetComponentsInChildren<Image>().ToList() ?? [];
        figureShader = FindChild<Image>(FigurePath + "/Skirt")?.Material?.Shader;
    }

    public override void OnShowed()
    {
        base.OnShowed();
        SetupPartMaterials();
        StartPartsBob();
        TwinkleStars();
        SparkleMeteors();
    }

    /// <summary>A star was tapped: it and those before it light, and a second after the window acts on the choice.</summary>
    public void OnStarClick(Button star) => StartCoroutine(StarTapRoutine(star));

    private IEnumerator StarTapRoutine(Button star)
    {
        if (isChosen) yield break;
        // Set before the wait, so a second tap during that second ends at the check above.
        isChosen = true;
        // The sibling index counts from 0 and is compared with positions in fills, so the star
        // buttons must be the first children of their parent, in order.
        chosenIndex = star.Node.GetSiblingIndex();
        for (var i = 0; i < fills.Count; i++)
            if (fills[i] is { } fill) fill.Node.SetActive(i <= chosenIndex);
        yield return new WaitForSeconds(ChoiceWait);
        // Index 3 is the fourth star: a tap on it gives CurStarNum 4 and opens the store, while
        // index 2, three stars, goes straight to Close.
        if (chosenIndex >= 3)
        {
            MakerCommonData.Instance.ExitGameID = StoreExitId;
            Tools.OpenAppStore();
        }
        Close();
    }

    // ---- decoration ----

    /// <summary>Up to seven distinct pictures of <paramref name="count"/>, in the order first drawn; any picture may be drawn.</summary>
    public static List<int> Pick(int count, Random random)
    {
        var picked = new List<int>();
        if (count <= 0) return picked;
        for (var i = 0; i < Picks; i++)
        {
            // The upper bound is exclusive. With a count of 5, draws of 3, 0, 3, 4, 1, 0, 2 give
            // 3, 0, 4, 1, 2.
            var n = random.Next(0, count);
            if (!picked.Contains(n)) picked.Add(n);
        }
        return picked;
    }

    public List<int> PickMeteors() => Pick(sparkles.Count, random);

    public List<int> PickStars() => Pick(twinkles.Count, random);

    /// <summary>
    /// Plays one round, shrinking and regrowing the picked images one after another, then starts
    /// the next with a fresh pick. An empty list or a destroyed panel ends the chain.
    /// </summary>
    public void SparkleMeteors()
    {
        if (sparkles.Count == 0 || IsDestroyed) return;
        var sequence = Tweens.Sequence().SetTarget(this);
        foreach (var i in PickMeteors())
        {
            var node = sparkles[i].Node;
            sequence.Append(node.ScaleTo(0, PopSeconds)).AppendInterval(PopGap).Append(node.ScaleTo(1, PopSeconds));
        }
        sparkleSequence = sequence;
        sequence.OnComplete(() =>
        {
            sequence.Kill();
            SparkleMeteors();
        }).OnKill(() =>
        {
            // Clears the field only if it still holds this sequence, so a newer round's reference
            // is not lost.
            if (sparkleSequence == sequence) sparkleSequence = null;
        });
    }

    /// <summary>
    /// Works like SparkleMeteors, but fades the images out and in instead of scaling them.
    /// </summary>
    public void TwinkleStars()
    {
        if (twinkles.Count == 0 || IsDestroyed) return;
        var sequence = Tweens.Sequence().SetTarget(this);
        foreach (var i in PickStars())
        {
            var image = twinkles[i];
            sequence.Append(image.FadeTo(0, PopSeconds)).AppendInterval(PopGap).Append(image.FadeTo(1, PopSeconds));
        }
        twinkleSequence = sequence;
        sequence.OnComplete(() =>
        {
            sequence.Kill();
            TwinkleStars();
        }).OnKill(() =>
        {
            if (twinkleSequence == sequence) twinkleSequence = null;
        });
    }

    public void StartPartsBob() => StartCoroutine(BobPartsRoutine());

    /// <summary>
    /// Part i starts about i × 0.1 s in, the last at about 0.6 s. A part that is not found still
    /// takes up its delay.
    /// </summary>
    private IEnumerator BobPartsRoutine()
    {
        for (var i = 0; i < BobParts.Length; i++)
        {
            if (i > 0) yield return new WaitForSeconds(BobStagger);
            if (FindChild(FigurePath + "/" + BobParts[i]) is { } part) BobPart(part, part.LocalPosition.Y, part.LocalPosition.Y + BobRise);
        }
    }

    /// <summary>
    /// Swaps the two heights on each completion: a part resting at 100 goes to 108, then back to
    /// 100, and so on.
    /// </summary>
    private static void BobPart(Node part, float fromY, float toY)
    {
        if (part.IsDestroyed) return;
        part.LocalMoveYTo(toY, BobSeconds).SetTarget(part).OnComplete(() => BobPart(part, toY, fromY));
    }

    /// <summary>Children 1 to 5 of the figure get a material of their own with the figure's shader, a little brighter.</summary>
    public void SetupPartMaterials()
    {
        if (figureShader == null || FindChild(FigurePath) is not { } figure) return;
        // Starts at 1, so child 0 keeps its material; a figure with fewer children just ends the
        // loop sooner.
        for (var i = 1; i <= 5 && i < figure.ChildCount; i++)
        {
            var material = new Material("AppraisePart" + i, figureShader);
            material.SetFloat(FadeProperty, 1.2f);
            materials[i] = material;
            if (figure.GetChild(i).GetComponent<Image>() is { } image) image.Material = material;
        }
    }

    public override void OnClosed()
    {
        foreach (var star in stars) star.OnClick.RemoveAllListeners();
        // With the lists emptied before the kills, a late call to TwinkleStars or SparkleMeteors
        // returns at once.
        stars = [];
        fills = [];
        twinkles = [];
        sparkles = [];
        twinkleSequence?.Kill();
        sparkleSequence?.Kill();
        twinkleSequence = sparkleSequence = null;
        Tweens.Kill(this);
        // The bob tweens have the part as their target, not the panel, so the kill above does not
        // cover them.
        if (FindChild(FigurePath) is { } figure)
            foreach (var part in figure.Children) Tweens.Kill(part);
        materials.Clear();
        // Sent on every close, whether or not a star was chosen.
        EventCenter.Broadcast(EventType.GuideContinueRewardAnim);
        base.OnClosed();
    }
}
