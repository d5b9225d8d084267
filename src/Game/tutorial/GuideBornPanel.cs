/*
 * Collects four digits from on-screen keys and turns them into a year that is accepted or refused.
 * Inited wires the keys to InputDigit and DeleteDigit, which keep the shown digits, the
 * placeholder lines and digitCount in step; the fourth digit starts CheckBirthYear. That routine
 * holds the _checking lock, so digits and deletes are ignored while it decides. An accepted year
 * closes the panel, is recorded as answered and goes to analytics; a refused one empties the slots
 * for another try. The close button leaves without recording a year, but broadcasts the same event
 * so that its listeners hear of either exit.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Asks the player's birth year on a numeric keypad: four digits, checked against the years a player can be born in;
/// a year out of range shakes the frame and clears the entry.
/// </summary>
public class GuideBornPanel : PanelBase
{
    public const string PanelPath = "Windows/GuideBornPanel";
    public const int TitleTextId = 10205, PleaseTextId = 10206, TipTextId = 10207, ThanksTextId = 10208;
    public const float CheckDelay = 0.2f;
    public const string KeypadMaterialPath = "KeypadGray";
    public const string GrayProperty = "_GrayScale_Fade_1";

    public int minYear = 1950;

    /// <summary>The latest accepted year: the current one.</summary>
    public int maxYear = GameClock.Now.Year;

    /// <summary>
    /// Runs from 0 to 4 and is also the index of the next free slot while it is below 4.
    /// </summary>
    public int digitCount;
    private readonly Image?[] lines = new Image?[4];
    private readonly Text?[] digits = new Text?[4];
    private readonly Button?[] keys = new Button?[10];
    private readonly Material?[] keyMaterials = new Material?[10];
    private Node? bg;
    private Text? tipText;
    /// <summary>
    /// Set when the check begins and cleared after a refused year; an accepted year leaves it set,
    /// so later digits and deletes do nothing.
    /// </summary>
    private bool _checking;

    /// <summary>The digits entered, as shown.</summary>
    public string Entered => string.Concat(digits.Select(d => d?.Value ?? ""));

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        maxYear = GameClock.Now.Year;
        bg = FindChild("Bg");
        SetLabel("Bg/description/please", PleaseTextId);
        tipText = SetLabel("Bg/description/tip", TipTextId);
        SetLabel("Bg/banner/Text", TitleTextId);
        for (var i = 0; i < 4; i++)
        {
            Tools.Log("line" + i);
            lines[i] = FindChild<Image>("Bg/description/line" + i);
            digits[i] = FindChild<Text>("Bg/description/num" + i);
            if (digits[i] != null) digits[i]!.Value = "";
        }
        // Each key greys with a material of its own, so greying the keypad touches nothing else.
        var grey = Resources.Load<Material>(KeypadMaterialPath);
        for (var d = 0; d <= 9; d++)
        {
            var key = FindChild<Button>("Bg/numbers/" + d);
            keys[d] = key;
            if (key == null) continue;
            // A local of the loop body, so each listener keeps its own digit; capturing d itself
            // would give every key the loop's final value, 10.
            var digit = int.Parse(key.Node.Name, CultureInfo.InvariantCulture);
            key.OnClick.AddListener(() => InputDigit(digit));
            if (grey != null && key.Node.GetComponent<Image>() is { } picture)
            {
                // The copy is kept in keyMaterials as well, because SetKeypadEnabled changes the
                // grey through that array. A key without a material still gets its Interactable
                // flag switched.
                picture.Material = keyMaterials[d] = grey.Copy();
                keyMaterials[d]!.SetFloat(GrayProperty, 0);
            }
        }
        BindClick("Bg/close", OnCloseClick);
        BindClick("Bg/numbers/delete", DeleteDigit);
    }

    public void InputDigit(int digit)
    {
        if (_checking) return;
        // The clamp keeps the slot inside the four-element arrays: with two digits entered, the
        // next goes to slot 2 and the count becomes 3.
        var p = Math.Clamp(digitCount, 0, 3);
        if (digits[p] != null) digits[p]!.Value = digit.ToString(CultureInfo.InvariantCulture);
        digitCount = p + 1;
        lines[p]?.Node.SetActive(false);
        if (digitCount == 4) StartCoroutine(CheckBirthYear());
    }

    public void DeleteDigit()
    {
        if (_checking) return;
        // Steps back to the last filled slot: a count of 3 clears slot 2 and leaves 2. At 0 the
        // clamp keeps slot 0, which is empty already.
        var p = Math.Clamp(digitCount - 1, 0, 3);
        digitCount = p;
        if (digits[p] != null) digits[p]!.Value = "";
        lines[p]?.Node.SetActive(true);
        if (tipText != null) tipText.Value = Tools.GetLanguage(TipTextId);
    }

    /// <summary>Whether a year is one a player can be born in.</summary>
    public bool Accepts(int year) => year >= minYear && year <= maxYear;

    private IEnumerator CheckBirthYear()
    {
        _checking = true;
        SetKeypadEnabled(false);
        yield return new WaitForSeconds(CheckDelay);
        // NumberStyles.None takes plain digits only, without sign or spaces. Text that does not
        // parse becomes -1, which falls below minYear and is refused like 1949.
        var year = int.TryParse(Entered, NumberStyles.None, CultureInfo.InvariantCulture, out var y) ? y : -1;
        if (!Accepts(year))
        {
            // The lock and the grey keys last until the shake completes, although the entry below
            // is cleared at once. Without a background there is no completion callback to wait
            // for, so the keypad is released here.
            if (bg != null) bg.ShakeAnchorPos(0.8f, new Vector2(60, 0), 50, 90, false, true).SetEase(Ease.Linear).SetTarget(bg).OnComplete(() =>
            {
                _checking = false;
                SetKeypadEnabled(true);
            });
            else
            {
                _checking = false;
                SetKeypadEnabled(true);
            }
            for (var i = 0; i < 4; i++)
            {
                if (digits[i] != null) digits[i]!.Value = "";
                lines[i]?.Node.SetActive(true);
            }
            if (tipText != null) tipText.Value = Tools.GetLanguage(TipTextId);
            // Must return to 0 along with the cleared slots, or the next digit would land in the
            // last slot and start a check on a single digit.
            digitCount = 0;
            yield break;
        }
        SetKeypadEnabled(true);
        EventCenter.Broadcast(EventType.GuideContinueRewardAnim);
        if (tipText != null) tipText.Value = Tools.GetLanguage(ThanksTextId);
        Close();
        GameData.Instance.OpenedAgePanel = true;
        MyAnalyticsSDK.Instance.EventTrack("Age", "age", (object)year);
    }

    /// <summary>Greys or restores the keypad's keys and lets them take taps or not.</summary>
    public void SetKeypadEnabled(bool enabled)
    {
        for (var d = 0; d <= 9; d++)
        {
            // The material property is 0 for normal and 1 for grey; the look and the tap state
            // change together.
            keyMaterials[d]?.SetFloat(GrayProperty, enabled ? 0 : 1);
            if (keys[d] != null) keys[d]!.Interactable = enabled;
        }
    }

    public void OnCloseClick()
    {
        Close();
        EventCenter.Broadcast(EventType.GuideContinueRewardAnim);
    }
}
