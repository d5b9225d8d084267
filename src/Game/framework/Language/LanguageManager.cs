using Atelier;
using Atelier.Engine;
using Atelier.Engine.Platform;

namespace QV;

/// <summary>
/// Picks the display language (the player's choice, else the device's) and loads its texts into
/// <see cref="CommonData.LanguageData"/>, with the English texts beside them as the fallback.
/// </summary>
public class LanguageManager : SingleTon<LanguageManager>
{
    /// <summary>Preference holding the system-language number the player chose.</summary>

    /// <summary>The display language as a system-language number (Chinese 6, English 10, ...).</summary>
    public int TargetLanguage = DeviceLanguage.FromLocale(PlatformServices.SystemInfo.Language);

    /// <summary>Raised after every load with the characters the texts use (for the glyph atlas).</summary>
    public static event Action<IReadOnlySet<int>>? CharacterSetChanged;

    /// <summary>Every character of the loaded texts, the English fallback included.</summary>
    public IReadOnlySet<int> CharacterSet { get; private set; } = new HashSet<int>();

    /// <summary>Loads the texts of the display language; the second listener of <see cref="FrameEventType.FrameWorkInit"/>.</summary>
    public void Init()
    {
        var prefs = PrefsData.Instance;
        var chosen = prefs.HasKey(StoreKeys.Language);
        if (chosen) TargetLanguage = prefs.GetInt(StoreKeys.Language, TargetLanguage);

        var data = CommonData.Instance;
        var englishPath = TablePath(data, DeviceLanguage.English);
        var path = TablePath(data, TargetLanguage);
        if (path == null)
        {
            // A device language the game has no texts for (Dutch, Polish ...) keeps its number and reads English.
            var message = $"display language {TargetLanguage} has no text table; English is shown";
            if (chosen) Log.Warning(message);
            else Log.Info(message);
            path = englishPath;
        }
        if (path == null) Log.Error("the language list names no English text table; texts stay empty");
        data.EnglishData = englishPath == null ? new LanguageTexts() : Load(englishPath, null);
        data.LanguageData = path == null ? new LanguageTexts()
            : path == englishPath ? data.EnglishData
            : Load(path, data.EnglishData);
        CharacterSet = CharactersOf(data.LanguageData, data.EnglishData);
        CharacterSetChanged?.Invoke(CharacterSet);
    }

    /// <summary>
    /// Switches the display language: stores the choice, loads its texts and closes the main panel, which the
    /// settings panel then opens again with the new texts.
    /// </summary>
    public void changeLanguage(int systemLanguage)
    {
        TargetLanguage = systemLanguage;
        PrefsData.Instance.SetInt(StoreKeys.Language, systemLanguage);
        Init();
        var panels = PanelController.Instance;
        panels.Close(panels.MainPanelName);
    }

    /// <summary>The language whose texts are shown: the display language, or English when it has no text table.</summary>
    public int ShownLanguage => TablePath(CommonData.Instance, TargetLanguage) != null ? TargetLanguage : DeviceLanguage.English;

    /// <summary>The text of an id in the display language (English when it lacks the id); id 0 is empty.</summary>
    public string GetText(int id) => CommonData.Instance.LanguageData.Text(id);

    private static string? TablePath(CommonData data, int systemLanguage) =>
        data.LanguageTable.TryGetValue(systemLanguage + 1, out var row) && !string.IsNullOrEmpty(row.jsonName) ? "Table/" + row.jsonName : null;

    private static LanguageTexts Load(string path, LanguageTexts? fallback)
    {
        var texts = new LanguageTexts(path, fallback);
        TableManager.Instance.LoadTable(path, texts);
        return texts;
    }

    private static HashSet<int> CharactersOf(params LanguageTexts[] tables)
    {
        var set = new HashSet<int>();
        foreach (var table in tables)
            foreach (var row in table.Values)
                foreach (var rune in (row.text ?? "").EnumerateRunes())
                    set.Add(rune.Value);
        return set;
    }
}
