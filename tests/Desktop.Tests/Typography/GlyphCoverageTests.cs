using System.Text;
using System.Text.Json;
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Typography;

/// <summary>
/// Every character of every shipped language table is drawn from the vendored fonts: some file has it and it
/// rasterises with ink. The tables are the ones "Table/default_language" names (and any other language table
/// beside it); the built-in sample sentences are checked as well, so the test means something before tables exist.
/// </summary>
public class GlyphCoverageTests
{
    private static string TableDir => Path.Combine(RepoPaths.Data, "Resources", "Table");

    public static IEnumerable<object[]> Texts()
    {
        foreach (var (name, text) in LanguageTables()) yield return ["table " + name, text];
        foreach (var (_, name, text) in LanguageSamples.All) yield return ["sample " + name, text];
    }

    /// <summary>The texts of each language table, by table name.</summary>
    private static IEnumerable<(string Name, string Text)> LanguageTables()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var row in Records(Path.Combine(TableDir, "default_language.txt")))
            if (row.TryGetProperty("jsonName", out var n) && n.GetString() is { Length: > 0 } s) names.Add(s);
        if (Directory.Exists(TableDir))
            foreach (var f in Directory.EnumerateFiles(TableDir, "language_*.txt")) names.Add(Path.GetFileNameWithoutExtension(f));
        var community = Path.Combine(RepoPaths.Data, "Resources", "Data");
        if (Directory.Exists(community))
            foreach (var f in Directory.EnumerateFiles(community, "party_language_*.txt")) names.Add("../Data/" + Path.GetFileNameWithoutExtension(f));

        foreach (var name in names)
        {
            var sb = new StringBuilder();
            foreach (var row in Records(Path.Combine(TableDir, name + ".txt")))
                if (row.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String) sb.Append(t.GetString()).Append('\n');
            yield return (name, sb.ToString());
        }
    }

    // The table format: one JSON object a line, the first and last lines hold none.
    private static IEnumerable<JsonElement> Records(string path)
    {
        if (!File.Exists(path)) yield break;
        var lines = File.ReadAllText(path).Split('\n');
        for (var i = 1; i < lines.Length - 1; i++)
        {
            var line = lines[i].Trim().TrimEnd(',');
            if (line.Length == 0) continue;
            JsonElement row;
            try
            {
                row = JsonDocument.Parse(line).RootElement.Clone();
            }
            catch (JsonException)
            {
                continue;
            }
            yield return row;
        }
    }

    [Fact]
    public void The_language_list_names_tables_that_exist()
    {
        foreach (var row in Records(Path.Combine(TableDir, "default_language.txt")))
        {
            var name = row.GetProperty("jsonName").GetString();
            Assert.True(File.Exists(Path.Combine(TableDir, name + ".txt")), $"language table '{name}' is missing");
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_character_renders_from_the_vendored_fonts(string source, string text)
    {
        var missing = Fonts.Missing(text);
        Assert.True(missing.Count == 0,
            $"{source}: no font has {string.Join(", ", missing.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"))}");

        var glyphs = new GlyphCache(Fonts.Stack!);
        var blank = new List<string>();
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value < 0x20 || Rune.IsWhiteSpace(r) || Rune.GetUnicodeCategory(r) == System.Globalization.UnicodeCategory.Format) continue;
            if (glyphs.Get(r.Value, 24) is not { Page: not null }) blank.Add($"U+{r.Value:X4} '{r}'");
        }
        Assert.True(blank.Count == 0, $"{source}: drawn without ink: {string.Join(", ", blank.Distinct())}");
    }
}
