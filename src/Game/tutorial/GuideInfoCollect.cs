using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>Put on a control that a table step points at: it registers the control for its step while the step is pending.</summary>
public class GuideInfoCollect : Behaviour
{
    /// <summary>The table step of this control; 0 means it was never set.</summary>
    public int GuideID { get; set; }

    /// <summary>The step is still pending.</summary>
    public bool SelfActive = true;

    private bool _listeningForCollect;

    protected override void Awake() => EventCenter.AddListener<int>(EventType.GuideSendGuideInfoByID, OnSendGuideInfo);

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener<int>(EventType.GuideSendGuideInfoByID, OnSendGuideInfo);
        EventCenter.RemoveListener<int>(EventType.GuideMsgRefrshGuideCollect, OnRefreshCollect);
    }

    /// <summary>Reads the step's collected flag and, while it is pending, registers the control.</summary>
    public void CheckCollectState()
    {
        SelfActive = PrefsData.Instance.GetInt(GuideConstClass.GuideCollectSaveKey + GuideID, 1) != 0;
        if (!SelfActive) return;
        if (!_listeningForCollect)
        {
            _listeningForCollect = true;
            EventCenter.AddListener<int>(EventType.GuideMsgRefrshGuideCollect, OnRefreshCollect);
        }
        Register(true);
    }

    private void Register(bool reportZero)
    {
        if (GuideID == 0)
        {
            if (reportZero) Log.Error(string.Format("{0}的guideId为0,请在面板上赋值，物体位于{1}", Node.Name, Node.Parent?.Name));
            return;
        }
        GuideEvent.Instance.AddGuideInfoToDict(GuideID, new GuideInfo(GuideID, Node), Node);
    }

    private void OnSendGuideInfo(int id)
    {
        if (id > 0 && id == GuideID) Register(false);
    }

    private void OnRefreshCollect(int id)
    {
        if (id == 0 || id != GuideID) return;
        SelfActive = false;
        PrefsData.Instance.SetInt(GuideConstClass.GuideCollectSaveKey + GuideID, 0);
    }
}
