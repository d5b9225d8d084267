using QV;

namespace Atelier;

/// <summary>A row of "Table/prizepool": one dress item of one of the seven-day prize pools.</summary>
public class Prizepool : JsonBase
{
    /// <summary>The pool the item belongs to, 0 to 5.</summary>
    public int poolId;

    /// <summary>A dress item id.</summary>
    public int dressId;
}
