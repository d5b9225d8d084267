using System.Text.Json;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The tutorial's switch and table. The first home screen of a run that finds the tutorial unfinished starts it:
/// the starting character is saved when there is none, the switch goes on and the overlay shows step 1.
/// </summary>
public class GuideCommonData : SingletonBase<GuideCommonData>
{
    /// <summary>The table steps by id; empty until <see cref="Init"/> has read the table.</summary>
    public Dictionary<int, GuideTableData> GuideTableDataDict = new();

    /// <summary>The tutorial runs: marked buttons send no analytics and the editors answer its steps.</summary>
    public bool isOpen;

    /// <summary>
    /// Whether the first home screen of a run starts an unfinished tutorial. The panel tour and the test boot turn it
    /// off, so that they meet the game without the overlay.
    /// </summary>
    public static bool StartsOnFirstHome { get; set; } = true;

    // The tutorial starts once per run; a player who leaves it half way meets it again on the next launch.
    private bool _startedThisRun;

    /// <summary>Body and hair colour rows of the starting character.</summary>
    public const int InitialBodyColorRow = 2, InitialHairColorRow = 28;

    /// <summary>Reads the tutorial table; a missing or empty table leaves it empty.</summary>
    public void Init()
    {
        GuideTableDataDict.Clear();
        var text = TableManager.TextLoader(GuideConstClass.GuideTablePath);
        if (string.IsNullOrWhiteSpace(text)) return;
        try
        {
            using var json = JsonDocument.Parse(text);
            if (json.RootElement.ValueKind != JsonValueKind.Array)
            {
                Log.Warning($"{GuideConstClass.GuideTablePath} is not a list of steps; the table steps show only their controls");
                return;
            }
            foreach (var row in json.RootElement.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.Object) continue;
                var data = GuideTableData.FromJson(row);
                // The first row of an id wins.
                GuideTableDataDict.TryAdd(data.ID, data);
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"{GuideConstClass.GuideTablePath} could not be read ({e.Message}); the table steps show only their controls");
        }
    }

    /// <summary>
    /// Called by the home screen as it is set up: on the first home screen of a run, while the tutorial is not
    /// finished, the tutorial starts.
    /// </summary>
    public void CheckGuide()
    {
        if (!StartsOnFirstHome || _startedThisRun || isOpen || GuideEvent.Instance.IsFinished) return;
        _startedThisRun = true;
        StartGuide();
    }

    /// <summary>Starts the fixed steps from step 1: the starting character when there is none, the switch, the overlay.</summary>
    public void StartGuide()
    {
        if (SaveFileNumbers.Highest(ConstClass.BodySave) < 0) CreateGuideInitialCharacter();
        isOpen = true;
        var overlay = GuideUIManager.Instance.OpenGuidePanel();
        overlay?.SetGuideStep(1);
        if (overlay == null) isOpen = false;
    }

    /// <summary>Switches the tutorial off and returns false.</summary>
    public bool IsGuide()
    {
        isOpen = false;
        return false;
    }

    /// <summary>The row's break point, or −1 when the table has no such row.</summary>
    public int GetGuideBreakPointByID(int id) => GuideTableDataDict.TryGetValue(id, out var row) ? row.GuideBreakPoint : -1;

    /// <summary>The tutorial's room background, from the global values.</summary>
    public string getGuideBgID() => GlobalValues.Text(GuideConstClass.InitialBGKey) ?? "";

    /// <summary>The skin colour of the starting character, which the tutorial's other characters wear too.</summary>
    public static string? InitialBodyColor() =>
        MakerCommonData.Instance.BodyColor.TryGetValue(InitialBodyColorRow, out var body) ? body.colorLabel : null;

    /// <summary>
    /// Saves the tutorial's starting character under the next free character number, so that it never replaces a
    /// saved one.
    /// </summary>
    private void CreateGuideInitialCharacter()
    {
        var ids = GlobalValues.Ints(GuideConstClass.InitialCharacterKey) ?? [];
        var tables = MakerCommonData.Instance;
        var data = GameData.Instance;
        var saveId = data.BodySaveDataNum;
        var role = new LocalRoleData
        {
            SaveID = saveId,
            DressIDList = [.. ids],
            RoleDataIDList = [.. ids],
            SelectData = [.. ids],
            BodyColor = InitialBodyColor(),
            HairColor = tables.BodyColor.TryGetValue(InitialHairColorRow, out var hair) ? hair.colorLabel : null,
            isSettedHairColor = true,
            NickName = Tools.FormatGetLanguage(DressPanelNew.NickNameTextId, saveId),
            Des = Tools.GetLanguage(DressPanelNew.DescriptionTextId),
        };
        SaveFileNumbers.EnsureFolder(ConstClass.BodySave);
        if (!QV.LocalDataManager.SaveData(role, QV.LocalDataManager.BodySavePrefix))
        {
            Log.Warning("the tutorial's starting character could not be saved");
            return;
        }
        data.BodySaveDataNum = saveId + 1;
    }
}
