using System.Globalization;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// One level of the battle pass track: its number, the free and the premium reward nodes, and the marks of a completed
/// level and of the level completed last. A completed level's lane is claimable while the pass lists it, claimed
/// otherwise; the premium lane stays locked until premium is bought. A claim refreshes the node.
/// </summary>
public class UIBattlePassLevel : Component
{
    public TextLabel? levelText;
    public UIBattlePassReward? reward;
    public UIBattlePassReward? premiumReward;
    public SceneObject? unlockNode;
    public SceneObject? lastestUnlockNode;

    public BattlePassLevel? BattlePassLevel { get; private set; }

    public void SetData(BattlePassLevel battlePassLevel)
    {
        BattlePassLevel = battlePassLevel;
        UpdateUI(battlePassLevel);
    }

    public void UpdateUI(BattlePassLevel battlePassLevel)
    {
        var arena = UserArena.Ins;
        var current = arena.Level;
        if (levelText is not null)
        {
            levelText.text = battlePassLevel.level.ToString(CultureInfo.InvariantCulture);
        }
        var completed = battlePassLevel.level < current;
        unlockNode?.SetActive(completed);
        lastestUnlockNode?.SetActive(current == battlePassLevel.level + 1);
        ShowLane(reward, arena, battlePassLevel, false, completed);
        ShowLane(premiumReward, arena, battlePassLevel, true, completed && arena.PaidPremium);
    }

    public virtual void OnClaimedReward() => Claim(false);

    public virtual void OnClaimedPremiumReward() => Claim(true);

    protected override void Awake()
    {
        if (reward is not null)
        {
            reward.onClaimClicked += OnClaimedReward;
        }
        if (premiumReward is not null)
        {
            premiumReward.onClaimClicked += OnClaimedPremiumReward;
        }
    }

    private static void ShowLane(UIBattlePassReward? node, UserArena arena, BattlePassLevel level, bool premium, bool open)
    {
        if (node is null)
        {
            return;
        }
        var canClaim = arena.CanClaimReward(level.level, premium);
        if (arena.GetReward(level, premium) is { } detail)
        {
            node.SetReward(detail);
        }
        node.Unlocked = open;
        node.CanClaim = canClaim && open;
        node.Claimed = !canClaim && open;
    }

    private void Claim(bool premium)
    {
        if (BattlePassLevel is not { } shown)
        {
            return;
        }
        UserArena.Ins.ClaimReward(shown.level, premium);
        UpdateUI(shown);
    }
}
