namespace QV;

/// <summary>Holds the installed second analytics back end.</summary>
public class AnalyticsController : SingleTon<AnalyticsController>
{
    /// <summary>The installed back end; none until <see cref="Init"/>.</summary>
    public IAnalytics? analyticsInstance { get; private set; }

    /// <summary>Installs a back end and starts it; a second call keeps the first and starts nothing.</summary>
    public void Init(IAnalytics analytics)
    {
        if (analyticsInstance != null) return;
        analyticsInstance = analytics;
        analytics.InitAnalytics();
    }
}
