using QV;

namespace Atelier;

/// <summary>A row of "Table/mission": one guide or daily task and its reward.</summary>
public class TaskTable : JsonBase
{
    /// <summary>Text id of the task's description.</summary>
    public int nameId;

    /// <summary>Gold paid; 0 for none.</summary>
    public int awardParam;

    /// <summary>0 the guide list, 1 the daily list.</summary>
    public int taskType;

    /// <summary>Dress items granted.</summary>
    public int[] awardId = [];

    /// <summary>Clovers paid.</summary>
    public int awardOther;

    /// <summary>Pigment paid.</summary>
    public int paintAward;

    /// <summary>When set, the reward shows this one picture from "Task/" instead of the dress items.</summary>
    public string iconId = "";

    /// <summary>"不用跳转" when the task has no go button.</summary>
    public string jumpToId = "";
}
