using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.progress;

namespace kolra.ui.meta.arena;

/// <summary>
/// How a battle pass level node or cell shows its level: the number, the marks of a completed level and of the level
/// completed last, and the free and premium lanes. A completed level's lane is claimable while the pass lists it,
/// claimed otherwise; the premium lane stays locked until premium is bought.
/// </summary>
public static class BattlePassLevelView
{
    public static void Show(BattlePassLevel battlePassLevel, TextLabel? levelText, UIBattlePassReward? reward,
        UIBattlePassReward? premiumReward, SceneObject? unlockNode, SceneObject? lastestUnlockNode)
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

    /// <summary>Makes each set lane's claim button claim that lane.</summary>
    public static void HookClaims(UIBattlePassReward? reward, Action onClaimed, UIBattlePassReward? premiumReward, Action onClaimedPremium)
    {
        if (reward is not null)
        {
            reward.onClaimClicked += onClaimed;
        }
        if (premiumReward is not null)
        {
            premiumReward.onClaimClicked += onClaimedPremium;
        }
    }

    /// <summary>
    /// Claims one lane of the level shown, when one is shown, and shows again the level the node shows after the claim:
    /// the claim's notification may have reloaded the track and given a recycled node another level.
    /// </summary>
    public static void Claim(Func<BattlePassLevel?> shown, bool premium, Action<BattlePassLevel> updateUI)
    {
        if (shown() is not { } level)
        {
            return;
        }
        UserArena.Ins.ClaimReward(level.level, premium);
        if (shown() is { } now)
        {
            updateUI(now);
        }
    }

    /// <summary>Plays each show animation from its start.</summary>
    public static void Play(UiTweenAnimation[] showAnimations)
    {
        foreach (var animation in showAnimations)
        {
            animation.Restart();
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
}
