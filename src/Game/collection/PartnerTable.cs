using QV;

namespace Atelier;

/// <summary>
/// A row of "Table/deploy_partner" and the saved form of a partner's progress: the table owns the level data,
/// the save owns the progress fields (<see cref="isGet"/>, <see cref="isIterate"/>, <see cref="isOld"/>,
/// <see cref="curLV"/>, <see cref="progress"/>, <see cref="newPartnerTime"/>, <see cref="bodyColor"/>).
/// </summary>
public class PartnerTable : JsonBase
{
    /// <summary>Text id of the partner's name.</summary>
    public int nameId;

    /// <summary>Finished: the last level has been rewarded.</summary>
    public bool isGet;

    /// <summary>The partner is the current visitor.</summary>
    public bool isIterate;

    /// <summary>Text id of the introduction.</summary>
    public int introduceId;

    /// <summary>The greeting has been shown.</summary>
    public bool isOld;

    /// <summary>Liking level from 1; <see cref="maxLv"/> + 1 once the last level is rewarded.</summary>
    public int curLV;

    /// <summary>Number of liking levels.</summary>
    public int maxLv;

    /// <summary>Fill of the favour bar of the current level (full at 0.98); a surplus or shortfall carries over.</summary>
    public float progress;

    /// <summary>Outfit shown, one of <see cref="dressId"/>; 0 when not chosen yet.</summary>
    public int curDressId;

    /// <summary>Every part the partner wears; its character card wears them all.</summary>
    public int[] dressId = [];

    /// <summary>A local date and time as text, or none: when the next partner arrives, or when this one does.</summary>
    public string? newPartnerTime;

    /// <summary>Per level, "#"-separated dress ids granted when it fills.</summary>
    public string[] rewardId = [];

    /// <summary>"#"-separated clover cost of one talk, per level.</summary>
    public string cloverOnce = "";

    /// <summary>"#"-separated favour needed, per level.</summary>
    public string favorMax = "";

    /// <summary>Body colour as hexadecimal text without "#".</summary>
    public string bodyColor = "";

    /// <summary>A copy of every field; the arrays are shared, as the table's rows never change them.</summary>
    public PartnerTable Copy() => (PartnerTable)MemberwiseClone();
}
