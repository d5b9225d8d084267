namespace QV;

/// <summary>A row of "Table/default_language": keyed by system-language number + 1, names that language's text table.</summary>
public class LanguageInfoJsonObject : JsonBase
{
    public string jsonName = "";
}
