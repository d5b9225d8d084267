using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The community list: the maker's channels for the player's language group, read from the community file at every
/// opening. A page row opens its address in the browser; any other row copies its handle.
/// </summary>
public class ContactPanel : PanelBase
{
    /// <summary>The maker's games; a row of the community file names the one it belongs to.</summary>
    public enum GameName
    {
        common = 0,
        harrowmere = 1,
        cindlewick = 2,
        posterbrae = 3,
        quillamoor = 4,
    }

    public const string PanelPath = "Prefabs/ContactPanel";
    public const string RowTemplatePath = "Prefabs/contactItem";
    public const string CommunePath = "Data/commune";
    public const string ChineseTextsPath = "Data/party_language_Chinese";
    public const string TraditionalTextsPath = "Data/party_language_ChineseTraditional";
    public const string EnglishTextsPath = "Data/party_language_English";
    public const int TitleTextId = 9091;
    public const int CopiedTextId = 9090;
    public const int LaterTextId = 9092;

    /// <summary>The e-mail row's channel name.</summary>
    public const string EmailName = "邮箱";

    public const int ChineseGroup = 1;
    public const int OtherGroup = 2;
    public const int TraditionalGroup = 3;

    public GameName gameName = GameName.quillamoor;

    /// <summary>The community file's rows by line number (the first row is 1).</summary>
    public Dictionary<int, ContactItemData> contactDic = new();

    /// <summary>The panel's texts by id, as the rows read them.</summary>
    public Dictionary<int, ContactLanData> LanguageDic = new();

    /// <summary>The panel's texts by id; an id the group's file lacks comes from the English file.</summary>
    public LanguageTexts LanguageData = new();

    /// <summary>The lines of the group's language file.</summary>
    public string[] lanStr = [];

    public ScrollRect? scrollRect;

    /// <summary>The row template.</summary>
    public Node? go;

    /// <summary>The row holder.</summary>
    public Node? contone;

    /// <summary>The community list set up last; its rows read their toast text through it.</summary>
    public static ContactPanel? _ins { get; private set; }

    /// <summary>The text copied rows announce.</summary>
    public string CopiedText => LanguageDic.TryGetValue(CopiedTextId, out var row) ? row.text : LanguageData.Text(CopiedTextId);

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
        LanguageData = LoadTexts(TextsPathOf(LanguageManager.Instance.TargetLanguage));
    }

    public override void Inited()
    {
        _ins = this;
        // Built at scale 0 and without scrolling; both come back once the panel shows.
        if (panelTransform != null)
        {
            panelTransform.SetActive(true);
            panelTransform.LocalScale = Vector3.Zero;
        }
        scrollRect = FindChild<ScrollRect>("ScrollView");
        if (scrollRect != null) scrollRect.Enabled = false;

        BindClick("nextText", CloseList);
        BindClick("neverText", CloseList);
        BindClick("closeBtn", () =>
        {
            PanelController.Instance.Open<MakerPanel>(0);
            CloseList();
        });

        SetText("title/Text", LanguageData.Text(TitleTextId));
        SetText("nextText/Text", LanguageData.Text(LaterTextId));

        contactDic = ReadCommune();
        go = Resources.Load<Node>(RowTemplatePath);
        if (go == null) Log.Error($"{PanelPath}: the row template '{RowTemplatePath}' is missing; no row is shown");
        contone = FindChild("ScrollView/Viewport/Content");

        var textsPath = TextsPathOf(LanguageManager.Instance.TargetLanguage);
        lanStr = (TableManager.TextLoader(textsPath) ?? "").Split('\n');
        LanguageDic = new Dictionary<int, ContactLanData>();
        TableManager.Instance.LoadTable(textsPath, LanguageDic);

        if (go == null || contone == null) return;
        foreach (var (row, link) in ListedRows(contactDic.Values, GroupOf(LanguageManager.Instance.TargetLanguage), gameName))
            new ContactItem(Node.Instantiate(go, contone, false), row, link);
    }

    public override void OnShowed()
    {
        base.OnShowed();
        if (panelTransform != null)
        {
            panelTransform.LocalScale = Vector3.One;
            panelTransform.SetAsLastSibling();
        }
        if (scrollRect != null) scrollRect.Enabled = true;
    }

    public override void Destroy(PanelBase panel, string name)
    {
        if (_ins == this) _ins = null;
        base.Destroy(panel, name);
    }

    /// <summary>The language group of a display language: 1 Chinese (6, 40), 3 traditional Chinese (41), 2 any other.</summary>
    public static int GroupOf(int systemLanguage) => systemLanguage switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => ChineseGroup,
        DeviceLanguage.ChineseTraditional => TraditionalGroup,
        _ => OtherGroup,
    };

    /// <summary>The community language file of a display language's group.</summary>
    public static string TextsPathOf(int systemLanguage) => GroupOf(systemLanguage) switch
    {
        ChineseGroup => ChineseTextsPath,
        TraditionalGroup => TraditionalTextsPath,
        _ => EnglishTextsPath,
    };

    /// <summary>
    /// The rows shown, in file order, with the page address of each (none for rows that copy): rows of the group,
    /// of this game or of every game, that either copy or have an address.
    /// </summary>
    public static IEnumerable<(ContactItemData Row, string? Link)> ListedRows(IEnumerable<ContactItemData> rows, int group, GameName game)
    {
        foreach (var row in rows)
        {
            if (row.country != group || (row.locaGame != (int)game && row.locaGame != (int)GameName.common)) continue;
            var link = row.formLink ? AddressOf(row) : null;
            if (row.formLink && link == null) continue;
            yield return (row, link);
        }
    }

    /// <summary>The address a page row opens: the value of the setting it names; none when it names none.</summary>
    public static string? AddressOf(ContactItemData row) => GameSettings.Link(row.arriveLink);

    /// <summary>The community file's rows keyed by line number; a line that cannot be read is logged and skipped.</summary>
    public static Dictionary<int, ContactItemData> ReadCommune()
    {
        var rows = new Dictionary<int, ContactItemData>();
        var text = TableManager.TextLoader(CommunePath);
        if (text == null)
        {
            Log.Warning($"{CommunePath} not found; the community list is empty");
            return rows;
        }
        TableManager.ForEachRow<ContactItemData>(text, CommunePath, row => rows.Add(rows.Count + 1, row));
        return rows;
    }

    private void CloseList() => PanelController.Instance.Close(nameof(ContactPanel));

    // The group's texts over the English ones, so a text missing from a translation still shows.
    private static LanguageTexts LoadTexts(string path)
    {
        var english = new LanguageTexts(EnglishTextsPath);
        TableManager.Instance.LoadTable(EnglishTextsPath, english);
        if (path == EnglishTextsPath) return english;
        var texts = new LanguageTexts(path, english);
        TableManager.Instance.LoadTable(path, texts);
        return texts;
    }
}
