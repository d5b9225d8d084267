using QV;

namespace Atelier;

/// <summary>A row of "Table/attendance": one sign-in day, keyed by its index from 0.</summary>
public class SigninTable : JsonBase
{
    public AwardType awardType;

    /// <summary>The gold amount, or the dress item id.</summary>
    public int awardParam;

    /// <summary>A dress item that first asks for a rewarded advertisement.</summary>
    public bool isUnlock;
}
