using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>What a reward popup shows, and what its OK button does. The feature has granted the reward already.</summary>
public class RewardPanelPtr
{
    /// <summary>The reward's picture, shown at its own size; none shows no picture.</summary>
    public Sprite? show;

    /// <summary>How many; above 1 the popup shows "X" and the number.</summary>
    public int num;

    /// <summary>The action sent with <see cref="EventType.UnlockRoleAnim"/> when <see cref="isShowRoleAnim"/> is set.</summary>
    public int roleAnimID;

    /// <summary>The description line (a language text; most often 10046).</summary>
    public string Des = "";

    /// <summary>Whether the description sits on its background.</summary>
    public bool showDesBg;

    /// <summary>The reward unlocked an action: the popup tells the character editor when it goes.</summary>
    public bool isShowRoleAnim;

    /// <summary>A sign-in reward: when the popup goes, a partner notice may follow (<see cref="EventType.ShowNoticePartnerPanel"/>).</summary>
    public bool isCallBySignPanel;

    /// <summary>Runs when the player presses OK, before the popup closes.</summary>
    public Action? callBack;
}
