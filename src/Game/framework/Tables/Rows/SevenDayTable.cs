using QV;

namespace Atelier;

/// <summary>A row of "Table/Sevenday_A": one task of the seven-day ladder.</summary>
public class SevenDayTable : JsonBase
{
    /// <summary>Day of the ladder, 0 to 6.</summary>
    public int dayId;

    /// <summary>Text id of the description, a format taking <see cref="finishParam"/>.</summary>
    public int taskLangId;

    /// <summary>0 rewarded advertisements watched, 1 gold spent, 2 minutes online.</summary>
    public int taskType;

    /// <summary>The goal: advertisements, gold or minutes.</summary>
    public int finishParam;

    /// <summary>Number of dress items paid; on the last day 0 pays every advertisement item not owned yet.</summary>
    public int prizeParam;

    /// <summary>First prize pool drawn from.</summary>
    public int poolId;
}
