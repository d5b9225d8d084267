namespace Atelier;

/// <summary>Where the analytics recorder puts what it records: the data folder's file, or a test's list.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEntry entry);
}
