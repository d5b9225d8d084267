namespace QV;

/// <summary>A second analytics back end, installed with <see cref="AnalyticsController.Init"/>.</summary>
public interface IAnalytics
{
    void InitAnalytics();

    void SetProperty(string name, object value, PropertyType type);

    void EventTrack(string name);

    void EventTrack(string name, string parameter, string value);
}
