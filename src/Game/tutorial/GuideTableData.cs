using System.Globalization;
using System.Text.Json;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>One row of the tutorial table: a table step's text, speaker, bubble side, hole, tap and next step.</summary>
public class GuideTableData
{
    public int ID;
    public int GuideNextID;
    public int GuideBreakPoint;
    public float GuideCircleMaskRadius;
    public bool GuideIsShowBG;
    public bool GuideIsShowAperture;

    /// <summary>The step's text in the current language, looked up when the table loads.</summary>
    public string GuideTextStr = "";

    public string GuideStartEvent = "";
    public string GuideClickEvent = "";
    public string GuideRoleSprite = "";
    public ShowType GuideShowType;
    public MaskType GuideMaskType;
    public ClickType GuideClickArea;
    public DialogDir GuideDialogDir;
    public MidOffset GuideMidOffset;

    /// <summary>Reads one step object of the table; a value that does not read is logged and left at its default.</summary>
    public static GuideTableData FromJson(JsonElement row)
    {
        var data = new GuideTableData
        {
            ID = Int(row, "ID"),
            GuideNextID = Int(row, "NextID"),
            GuideBreakPoint = Int(row, "BreakPoint"),
            GuideRoleSprite = Text(row, "RoleSprite"),
            GuideStartEvent = Text(row, "StartEvent"),
            GuideClickEvent = Text(row, "ClickEvent"),
        };
        data.GuideCircleMaskRadius = float.TryParse(Text(row, "GuideCircleMaskRadius"), NumberStyles.Float, CultureInfo.InvariantCulture, out var radius) ? radius : 0f;
        data.GuideIsShowBG = bool.TryParse(Text(row, "IsShowBG"), out var bg) && bg;
        data.GuideIsShowAperture = bool.TryParse(Text(row, "IsShowAperture"), out var aperture) && aperture;
        data.GuideTextStr = Tools.GetLanguage(Int(row, "GuideText"));
        data.GuideDialogDir = ParseEnum<DialogDir>(row, "DirlogDir", data.ID);
        data.GuideShowType = ParseEnum<ShowType>(row, "ShowType", data.ID);
        data.GuideMaskType = ParseEnum<MaskType>(row, "MaskType", data.ID);
        data.GuideClickArea = ParseEnum<ClickType>(row, "ClickArea", data.ID);
        data.GuideMidOffset = ParseEnum<MidOffset>(row, "MidOffset", data.ID);
        return data;
    }

    /// <summary>An enumeration value written as its name or its number; anything else gives the first value.</summary>
    public static T ParseEnum<T>(string text, out bool ok) where T : struct, Enum
    {
        ok = Enum.TryParse<T>(text.Trim(), ignoreCase: true, out var value) && Enum.IsDefined(value);
        return ok ? value : default;
    }

    private static T ParseEnum<T>(JsonElement row, string key, int id) where T : struct, Enum
    {
        var text = Text(row, key);
        var value = ParseEnum<T>(text, out var ok);
        if (!ok && text.Length > 0) Log.Warning($"Table/guide row {id}: \"{key}\" = \"{text}\" is no {typeof(T).Name}; it reads as {value}");
        return value;
    }

    private static int Int(JsonElement row, string key) =>
        row.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n
        : int.TryParse(Text(row, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out n) ? n : 0;

    // The value's own text, whether the table wrote it as a string, a number or a boolean.
    private static string Text(JsonElement row, string key)
    {
        if (!row.TryGetProperty(key, out var v)) return "";
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? "",
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            _ => "",
        };
    }
}
