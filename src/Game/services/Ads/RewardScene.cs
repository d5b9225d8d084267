namespace Atelier;

/// <summary>Rewarded scenarios; the name is the scenario text the advertisement service receives and the usual placement.</summary>
public enum RewardScene
{
    ChristmasCelebrationReward = 0,
    DressPanelReward = 1,
    RoomPanelReward = 2,
    GetGoldReward = 3,
    PoseReward = 4,
    StudioReward = 5,
}
