using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>The tooltip of an account level reward: the reward's display name, or no text for a parameter that is not a reward.</summary>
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
            description.text = reward?.DisplayName ?? string.Empty;
        }
    }
}
