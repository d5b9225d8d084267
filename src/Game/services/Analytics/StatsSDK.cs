using Atelier;

namespace QV;

/// <summary>The second analytics service: only its data collection is switched on; events it logs go to the recorder.</summary>
public class StatsSDK : IAnalytics
{
    private bool _collecting;

    public void InitAnalytics()
    {
        _collecting = true;
        AnalyticsRecorder.Instance.SetCollection(AnalyticsRecorder.StatsService, true);
    }

    public void SetProperty(string name, object value, PropertyType type)
    {
    }

    public void EventTrack(string name) => Send(name, new Dictionary<string, object?>());

    public void EventTrack(string name, string parameter, string value) =>
        Send(name, new Dictionary<string, object?> { [parameter] = value });

    private void Send(string name, Dictionary<string, object?> parameters)
    {
        if (_collecting) AnalyticsRecorder.Instance.Send(AnalyticsRecorder.StatsService, name, parameters);
    }
}
