using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.lists;

namespace kolra.meta.gacha;

/// <summary>
/// One point reward mark on the spin's point bar: locked, claimable or claimed, with its threshold written on it;
/// its button, live only while the mark is unlocked and claimable, raises <see cref="onClaimed"/>.
/// </summary>
public class UISpinPointReward : BaseUIData<PointReward>
{
    public TextLabel? pointText;
    public SceneObject? lockNode;
    public SceneObject? canClaimNode;
    public SceneObject? claimedNode;
    public Button? button;
    public Action<UISpinPointReward>? onClaimed;
    public bool unlocked;
    public bool canClaimed;

    public PointReward? Reward { get; set; }

    public bool Unlocked
    {
        set
        {
            unlocked = value;
            UpdateMarks();
        }
    }

    public bool CanClaim
    {
        set
        {
            canClaimed = value;
            UpdateMarks();
        }
    }

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += () => onClaimed?.Invoke(this);
        }
    }

    public override void SetData(PointReward reward)
    {
        Reward = reward;
        if (pointText is not null)
        {
            pointText.text = reward.point.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void UpdateMarks()
    {
        lockNode?.SetActive(!unlocked);
        canClaimNode?.SetActive(unlocked && canClaimed);
        claimedNode?.SetActive(unlocked && !canClaimed);
        if (button is not null)
        {
            button.interactable = unlocked && canClaimed;
        }
    }
}
