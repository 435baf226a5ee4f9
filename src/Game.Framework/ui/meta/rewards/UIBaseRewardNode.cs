using Engine;
using Engine.UI;
using kolra.meta.rewards;

namespace kolra.ui.meta.rewards;

/// <summary>
/// A claimable step of a reward road around its reward list: locked, claimable or claimed, each state shown by its
/// own node; the claim button raises <see cref="onClaimClicked"/>.
/// </summary>
public class UIBaseRewardNode : Component
{
    public UIRewardDetail? reward;
    public SceneObject? claimNode;
    public SceneObject? lockedNode;
    public SceneObject? claimedNode;
    public Button? claimButton;
    public Action? onClaimClicked;

    /// <summary>The locked node shows while the step is not unlocked.</summary>
    public bool Unlocked
    {
        set => lockedNode?.SetActive(!value);
    }

    /// <summary>The claim node shows, and the claim button can be pressed, exactly while the step can be claimed.</summary>
    public bool CanClaim
    {
        set
        {
            claimNode?.SetActive(value);
            if (claimButton is not null)
            {
                claimButton.interactable = value;
            }
        }
    }

    public bool Claimed
    {
        set => claimedNode?.SetActive(value);
    }

    public void SetReward(RewardDetail detail) => reward?.SetData(detail);

    public virtual void OnClaimClicked() => onClaimClicked?.Invoke();

    protected override void Start()
    {
        if (claimButton is not null)
        {
            claimButton.Clicked += OnClaimClicked;
        }
    }
}
