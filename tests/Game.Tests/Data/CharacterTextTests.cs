using System.Globalization;

namespace Atelier.Game.Tests.Data;

public class CharacterTextTests
{
    public static TheoryData<string> Languages => new(WardrobeFiles.Rows("default_language").Select(r => r.Str("jsonName")).Distinct());

    [Theory, MemberData(nameof(Languages))]
    public void A_new_characters_name_takes_its_number_and_the_editors_texts_are_there(string table)
    {
        var texts = WardrobeFiles.Rows(table).ToDictionary(r => r.Int("ID"), r => r.Str("text"));
        Assert.All(new[] { 10003, 10004, 10105, 10195 }, id => Assert.True(texts.ContainsKey(id), $"{table} lacks text {id}"));
        // A translation that lost its placeholder would name every character alike; one with a second would throw.
        var name = string.Format(CultureInfo.InvariantCulture, texts[10003], 12);
        Assert.Contains("12", name);
        Assert.DoesNotContain("{", name);
    }
}
