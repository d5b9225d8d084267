using QV;

namespace Atelier;

/// <summary>Hooks that animation clips call by name at their events.</summary>
public class AniEvent : Atelier.Engine.Behaviour
{
    public void ShowRewardOKBtn() => EventCenter.Broadcast(EventType.ShowRewardOkBtn);

    public void ShowRewardByFriend() => EventCenter.Broadcast(EventType.ShowReward);

    public void DrawAniCom() => EventCenter.Broadcast(EventType.DrawAniCom);
}
