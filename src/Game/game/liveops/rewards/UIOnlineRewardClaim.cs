using Engine;

/// <summary>The claim label of an online-time row: its claim node shows exactly while its countdown is hidden.</summary>
public sealed class UIOnlineRewardClaim : Component
{
    public SceneObject? countdownTime;
    public SceneObject? claimNode;

    protected override void LateUpdate()
    {
        if (countdownTime is not null && claimNode is not null)
        {
            claimNode.SetActive(!countdownTime.ActiveSelf);
        }
    }
}
