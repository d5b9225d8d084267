using QV;

namespace Atelier;

/// <summary>One row of "Table/seasonwindow": the event key in <see cref="JsonBase.stringID"/> and a sample occurrence of its window.</summary>
public class SeasonWindowRow : JsonBase
{
    /// <summary>First moment, "yyyy-MM-dd HH:mm:ss".</summary>
    public string start = "";

    /// <summary>Last moment, "yyyy-MM-dd HH:mm:ss".</summary>
    public string end = "";
}
