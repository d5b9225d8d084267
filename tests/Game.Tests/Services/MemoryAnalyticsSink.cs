namespace Atelier.Game.Tests.Services;

/// <summary>The analytics service's output, kept in memory for a test to read.</summary>
internal sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEntry> Entries { get; } = [];

    public void Write(AnalyticsEntry entry) => Entries.Add(entry);

    public IEnumerable<AnalyticsEntry> Events(string name) => Entries.Where(e => e.Type == "track" && e.Event == name);

    public AnalyticsEntry Event(string name) => Assert.Single(Events(name));

    public IEnumerable<AnalyticsEntry> Of(string service) => Entries.Where(e => e.Service == service);
}
