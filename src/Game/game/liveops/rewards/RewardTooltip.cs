using Engine;
using Engine.UI;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;
using kolra.util;

namespace game.liveops.rewards;

/// <summary>
/// The small tooltip of one reward cell: the entry's icon, and a name by its kind: a stat's translated display name;
/// for a currency the currency definition of that name gives its translated description when the description holds
/// <see cref="kNameMarker"/>, else its translated name. Items, chests and currencies without a definition keep the
/// name shown before. The description text comes with the look.
/// </summary>
public sealed class RewardTooltip : BaseTooltip
{
    public const string kTooltipName = "rewards/reward-tooltip";

    /// <summary>Marks a currency description that is the currency's display name.</summary>
    public const string kNameMarker = "_name";

    public TextLabel? nameText;
    public TextLabel? descriptionText;
    public Image? rewardIcon;

    /// <summary>The cell described, from the show parameters.</summary>
    public UIReward? reward;

    public static RewardTooltip? Show(Transform target, UIReward reward)
    {
        RewardTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [reward]) as RewardTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        reward = parameters.Length > 0 ? parameters[0] as UIReward : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (reward?.Reward is not { } entry)
        {
            return;
        }
        if (rewardIcon is not null)
        {
            rewardIcon.sprite = Sprite.Of(entry.Icon);
        }
        if (nameText is not null && ShownName(entry) is { } name)
        {
            nameText.text = name;
        }
    }

    /// <summary>The player words of a stat's or a currency's reward; none for the other kinds.</summary>
    public static string? ShownName(RewardEntry entry)
    {
        switch (entry.kind)
        {
            case RewardKind.Stat:
                return TextHelpers.Translate(entry.DisplayName, false);
            case RewardKind.Currency when GameDefinitionAsset.Ins?.FindCurrencyByName(entry.DisplayName) is { } currency:
                var term = currency.description.Contains(kNameMarker, StringComparison.Ordinal) ? currency.description : currency.name;
                return TextHelpers.Translate(term, false);
            default:
                return null;
        }
    }
}
