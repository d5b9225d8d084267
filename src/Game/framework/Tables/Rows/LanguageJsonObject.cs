namespace QV;

/// <summary>A row of a language table: the text of one text id.</summary>
public class LanguageJsonObject : JsonBase
{
    public string text = "";
}
