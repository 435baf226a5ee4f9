using Engine;
using Engine.UI;

namespace game.liveops.rewards.online;

/// <summary>
/// The claim label of an online-time row: its claim node shows exactly while its countdown is hidden and the row's
/// button can be pressed, so only the step that is ready reads it.
/// </summary>
public sealed class UIOnlineRewardClaim : Component
{
    public SceneObject? countdownTime;
    public SceneObject? claimNode;
    public Button? button;

    protected override void LateUpdate()
    {
        if (countdownTime is not null && claimNode is not null)
        {
            claimNode.SetActive(!countdownTime.ActiveSelf && button is { interactable: true });
        }
    }
}
