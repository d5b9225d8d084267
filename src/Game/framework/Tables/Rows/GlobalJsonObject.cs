namespace QV;

/// <summary>A row of "Table/global": one game constant, its value as text.</summary>
public class GlobalJsonObject : JsonBase
{
    public string param1 = "";
}
