using QV;

namespace Atelier;

/// <summary>A row of "Table/filepath" (per wardrobe category) or "Table/roomfilepath" (per room-item category).</summary>
public class PathJsonObject : JsonBase
{
    /// <summary>Asset group of the category's pictures and skeletons.</summary>
    public string path = "";

    /// <summary>The category's "take off" item; 0 when it has none.</summary>
    public int DeleteID;

    /// <summary>Picture of the category's tab; the selected room tab adds "_sel".</summary>
    public string picName = "";
}
