using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game_service;
using kolra.meta.rewards;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>
/// The tooltip of an account level reward: the reward's name in player words, or no text for a parameter that is not a reward.
/// The lobby's level bar shows it for the first free reward of the player's current level, paid once the next level
/// is reached.
/// </summary>
public sealed class UserLevelTooltip : BaseTooltip
{
    public const string kTooltipName = "lobby/user-level-tooltip";

    public TextLabel? description;

    /// <summary>The reward described, from the show parameters.</summary>
    public RewardEntry? reward;

    public static UserLevelTooltip? Show(Transform target, RewardEntry reward)
    {
        UserLevelTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [reward]) as UserLevelTooltip;
    }

    /// <summary>
    /// The first free reward of the player's current level on the backend's level record, or none without a record or
    /// without a reward there.
    /// </summary>
    public static RewardEntry? NextLevelReward()
    {
        if (GameService.UserLevelData is not { } record || record.level < 1
            || record.data is not { } track || record.level > track.Count || track[record.level - 1].reward is not [var first, ..])
        {
            return null;
        }
        return GameGlobals.BuildRewardEntry((ItemType)first.itemId, first.data);
    }

    /// <summary>Shows the tooltip of the next level's reward at the target; nothing without such a reward.</summary>
    public static UserLevelTooltip? ShowNextLevelReward(Transform target) => NextLevelReward() is { } reward ? Show(target, reward) : null;

    /// <summary>What the tooltip says of a reward: a currency's or a stat's player words, else its display name.</summary>
    public static string ShownText(RewardEntry reward) => RewardTooltip.ShownName(reward) ?? reward.DisplayName;

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        reward = parameters.Length > 0 ? parameters[0] as RewardEntry : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (description is not null)
        {
            description.text = reward is null ? string.Empty : ShownText(reward);
        }
    }
}
