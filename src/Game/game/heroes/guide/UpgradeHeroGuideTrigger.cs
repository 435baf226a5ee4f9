using kolra.meta.quests;
using kolra.ui.tutorial;
using kolra.userdata.stats;

namespace game.heroes.guide;

/// <summary>
/// Starts the hero upgrade guide for a new player: besides the trigger's own condition, the account is at level 2
/// or below and the player's quests hold the upgrade-hero quest, not yet claimed.
/// </summary>
public sealed class UpgradeHeroGuideTrigger : UITutorialTrigger
{
    public const int kMaxAccountLevel = 2;

    public QuestId upgradeHeroQuest;

    public override bool CheckCondition() =>
        base.CheckCondition()
        && UserStatIds.Level.AsInt <= kMaxAccountLevel
        && UserQuest.Ins.Find(upgradeHeroQuest.id) is { claimed: false };
}
