using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One sock of the calendar, on an instance of "prefabs/ChristmasSockItem": four looks, one per state, of which
/// exactly one shows. A tap on a sock whose day has come, or on tomorrow's, reports its index; a locked sock does not
/// react. Made by the calendar panel, which disposes it when it closes.
/// </summary>
public class ChristmasSockItem
{
    public const string TemplatePath = "prefabs/ChristmasSockItem";
    public const string GrayMaterialPath = "Materials/SocksGray";
    public const string GrayFade = "_GrayScale_Fade_1";
    public const string GettedPath = "SocksGetted", UnlockPath = "SocksUnlock", ToGetPath = "SocksToGet", NotUsePath = "SocksNotUse";

    /// <summary>The socks that wear a bell.</summary>
    public static readonly IReadOnlySet<int> BellIndexes = new HashSet<int> { 1, 3, 4 };

    private static Material? s_grayMaterial;

    static ChristmasSockItem() => SingletonRegistry.Register(() => s_grayMaterial = null);

    public readonly Node transform;
    public readonly int index;
    public readonly ChristmasRewardData data;

    /// <summary>Called with the sock's index when it is tapped.</summary>
    public Action<int>? OnItemBtnClickHandler;

    public readonly CanvasGroup? SocksGetted, SocksUnlock, SocksToGet, SocksNotUse;

    /// <summary>The sock's own grey material.</summary>
    public readonly Material? grayMaterial;

    private readonly List<Button> _buttons = new();

    public ChristmasSockItem(Node transform, int index, ChristmasRewardData data)
    {
        this.transform = transform;
        this.index = index;
        this.data = data;
        var shared = s_grayMaterial ??= Resources.Load<Material>(GrayMaterialPath);
        if (shared != null) grayMaterial = NewGray(shared.Shader, 1);

        SocksGetted = Group(GettedPath);
        SocksUnlock = Group(UnlockPath);
        SocksToGet = Group(ToGetPath);
        SocksNotUse = Group(NotUsePath);
        Helper.SetActive(SocksToGet, false);
        Helper.SetActive(SocksNotUse, false);

        foreach (var path in new[] { GettedPath, UnlockPath, ToGetPath })
        {
            if (transform.Find(path)?.GetComponent<Button>() is not { } button) continue;
            button.OnClick.AddListener(SimulateItemBtnClick);
            _buttons.Add(button);
        }
        foreach (var path in new[] { GettedPath, UnlockPath, ToGetPath, NotUsePath })
        {
            if (transform.Find(path + "/bell")?.GetComponent<Image>() is { } bell) bell.Enabled = BellIndexes.Contains(index);
        }
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var path in new[] { GettedPath, UnlockPath, ToGetPath })
            if (transform.Find(path + "/Num")?.GetComponent<Text>() is { } text) text.Value = number;
        // Tomorrow's and the locked socks are drawn grey, each with a material of its own.
        foreach (var path in new[] { ToGetPath, ToGetPath + "/bell", NotUsePath, NotUsePath + "/bell", NotUsePath + "/Lock" })
            if (transform.Find(path)?.GetComponent<Image>() is { } image && grayMaterial != null)
                image.Material = NewGray(grayMaterial.Shader, 1);
        ShowState();
    }

    /// <summary>Reports the sock's index as a tap does.</summary>
    public void SimulateItemBtnClick() => OnItemBtnClickHandler?.Invoke(index);

    public ChristmasRewardData GetRewardData() => data;

    /// <summary>Shows the look of the sock's state and hides the three others.</summary>
    public void ShowState()
    {
        Helper.SetActive(SocksGetted, data.type == ChristmasRewardUnlockType.Getted);
        Helper.SetActive(SocksUnlock, data.type == ChristmasRewardUnlockType.UNLOCK);
        Helper.SetActive(SocksNotUse, data.type == ChristmasRewardUnlockType.LOCK);
        Helper.SetActive(SocksToGet, data.type == ChristmasRewardUnlockType.TO_UNLOCK);
    }

    /// <summary>Drops the callback and the buttons' listeners.</summary>
    public void Dispose()
    {
        OnItemBtnClickHandler = null;
        foreach (var button in _buttons) button.OnClick.RemoveListener(SimulateItemBtnClick);
        _buttons.Clear();
    }

    /// <summary>A new material on the grey shader, at <paramref name="fade"/> grey.</summary>
    public static Material NewGray(string shader, float fade)
    {
        var material = new Material(GrayMaterialPath, shader);
        material.SetFloat(GrayFade, fade);
        return material;
    }

    private CanvasGroup? Group(string path)
    {
        var group = transform.Find(path)?.GetComponent<CanvasGroup>();
        if (group == null) Log.WarningOnce("sock." + path, $"{TemplatePath}: '{path}' has no canvas group");
        return group;
    }
}
