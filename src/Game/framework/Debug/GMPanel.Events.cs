using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

// The seasonal events' developer controls: the date the events see, a day back or on, back to the real date, and
// for every event window a button that forces it on or off and one that jumps to its start. They are stored as
// developer settings, which only a --debug run honours.
public partial class GMPanel
{
    public const string EventDatePath = "List/EventDate";
    public const string EventForcePath = "List/EventForce";
    public const string EventForceButtonPath = "List/EventForceButton";

    public const string EventDateRealLabel = "活动日期：真实时间";
    public const string EventDateLabel = "活动日期：{0}";
    public const string ForceOnLabel = "{0}\n强制开";
    public const string ForceOffLabel = "{0}\n按日期";
    public const string JumpLabel = "跳到\n{0}";
    public const string DebugOnlyToast = "需要 --debug 启动，活动设置才会生效";

    private void BuildEventControls()
    {
        BindClick(EventDatePath + "Prev", () => MoveEventDate(-1));
        BindClick(EventDatePath + "Next", () => MoveEventDate(1));
        BindClick(EventDatePath + "Clear", () => SetEventDate(null));
        var list = FindChild(EventForcePath);
        var template = FindChild(EventForceButtonPath);
        if (list != null && template != null)
        {
            template.SetActive(false);
            foreach (var key in SeasonWindows.Instance.Keys)
            {
                AddEventButton(list, template, "Force_" + key, () => ToggleForced(key));
                AddEventButton(list, template, "Jump_" + key, () => JumpTo(key));
            }
        }
        ShowEventSettings();
    }

    private static void AddEventButton(Node list, Node template, string name, Action action)
    {
        var button = Node.Instantiate(template, list, false);
        button.Name = name;
        button.SetActive(true);
        button.GetComponent<Button>()?.OnClick.AddListener(() => action());
    }

    /// <summary>Moves the event date by whole days from the date the events see now.</summary>
    public void MoveEventDate(int days) => SetEventDate((EventClock.DateOverride ?? GameClock.Now).AddDays(days));

    /// <summary>Stores the event date (null: the real date again) and says so.</summary>
    public void SetEventDate(DateTime? date)
    {
        EventClock.DateOverride = date;
        ShowEventSettings();
        ToastSetting();
    }

    /// <summary>Forces the event on, or lets its window decide again.</summary>
    public void ToggleForced(string key)
    {
        EventClock.SetForced(key, !EventClock.IsForcedStored(key));
        ShowEventSettings();
        ToastSetting();
    }

    /// <summary>Sets the event date to the first moment of the event's running or next occurrence.</summary>
    public void JumpTo(string key)
    {
        var window = SeasonWindows.Instance.Get(key, default);
        var now = EventClock.DateOverride ?? GameClock.Now;
        SetEventDate((window.Current(now) ?? window.Next(now)).Start);
    }

    private void ToastSetting()
    {
        if (!EventClock.DeveloperMode) Tools.ShowToast(DebugOnlyToast);
    }

    private void ShowEventSettings()
    {
        var date = EventClock.DateOverride;
        SetText(EventDatePath + "/Text", date is { } d
            ? string.Format(CultureInfo.InvariantCulture, EventDateLabel, d.ToString(SeasonWindow.DateFormat, CultureInfo.InvariantCulture))
            : EventDateRealLabel);
        foreach (var key in SeasonWindows.Instance.Keys)
        {
            var label = EventClock.IsForcedStored(key) ? ForceOnLabel : ForceOffLabel;
            SetText($"{EventForcePath}/Force_{key}/Text", string.Format(CultureInfo.InvariantCulture, label, key));
            SetText($"{EventForcePath}/Jump_{key}/Text", string.Format(CultureInfo.InvariantCulture, JumpLabel, key));
        }
    }
}
