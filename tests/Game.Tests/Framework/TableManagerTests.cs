using QV;

namespace Atelier.Game.Tests.Framework;

public class TableManagerTests
{
    private sealed class Row : JsonBase
    {
        public string param1 = "";
        public List<string> unload = new();
    }

    private static Dictionary<int, Row> Load(string text)
    {
        var map = new Dictionary<int, Row>();
        TableManager.ForEachRow<Row>(text, "Table/test", r => map[r.ID] = r);
        return map;
    }

    [Theory]
    [InlineData("[\n{\"ID\":1}\n]")]          // no final line feed
    [InlineData("[\n{\"ID\":1}\n]\n")]        // a final line feed: the closing line is still not a record
    [InlineData("[\r\n{\"ID\":1},\r\n]\r\n")] // CRLF and a trailing comma
    public void The_first_and_last_lines_are_skipped(string text)
    {
        var map = Load(text);
        Assert.Equal(new[] { 1 }, map.Keys);
    }

    [Theory]
    [InlineData("[\n{\"ID\":1}\n{\"ID\":2}\n]\n")] // a closing line and a final line feed
    [InlineData("[\n{\"ID\":1}\n{\"ID\":2}\n")]    // no closing line: the last record is still a record
    [InlineData("[\n{\"ID\":1}\n{\"ID\":2}\n]")]   // a closing line, no final line feed
    [InlineData("[\n{\"ID\":1}\n{\"ID\":2}")]       // neither
    public void The_last_record_is_kept_whether_or_not_a_closing_line_follows(string text)
    {
        Assert.Equal(new[] { 1, 2 }, Load(text).Keys);
    }

    [Fact]
    public void Fields_are_read_by_name_and_absent_ones_keep_their_defaults()
    {
        var map = Load("[\n{\"ID\":\"5\",\"param1\":\"1#2\",\"unload\":[\"a\",\"b\"]},\n{\"ID\":6}\n]");
        Assert.Equal("1#2", map[5].param1);
        Assert.Equal(new[] { "a", "b" }, map[5].unload);
        Assert.Equal("", map[6].param1);
    }

    [Fact]
    public void A_malformed_line_is_logged_with_its_number_and_the_rest_loads()
    {
        using var log = new Atelier.Engine.LogCapture();
        var map = Load("[\n{\"ID\":1},\n{\"ID\":oops},\n{\"ID\":3}\n]");
        Assert.Equal(new[] { 1, 3 }, map.Keys.Order());
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("table Table/test line 3:", line.Message);
    }

    [Fact]
    public void A_repeated_key_keeps_the_first_row()
    {
        var map = new Dictionary<int, Row>();
        TableManager.TextLoader = _ => "[\n{\"ID\":1,\"param1\":\"first\"},\n{\"ID\":1,\"param1\":\"second\"}\n]";
        using (new Atelier.Engine.LogCapture())
        {
            try { TableManager.Instance.LoadTable("Table/dup", map); }
            finally { TableManager.TextLoader = _ => null; }
        }
        Assert.Equal("first", map[1].param1);
    }
}
