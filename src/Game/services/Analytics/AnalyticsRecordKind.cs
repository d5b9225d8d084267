namespace QV;

/// <summary>What one analytics record is.</summary>
public enum AnalyticsRecordKind
{
    /// <summary>An event with its properties.</summary>
    Event,

    /// <summary>A user property written once, replaced or added to.</summary>
    UserProperty,

    /// <summary>The start of a timed event's clock.</summary>
    TimeEvent,
}
