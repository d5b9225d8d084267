namespace QV;

/// <summary>Base of every table row: tables keyed by number use <see cref="ID"/>, by text <see cref="stringID"/>.</summary>
public class JsonBase
{
    public int ID;
    public string stringID = "";
}
