using kolra.iap;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.shop;
using kolra.util;

namespace kolra.ui.meta.badges;

public partial class UINotify
{
    /// <summary>Shows the badge while a quest of the group is claimable and not claimed, or a reached point reward is not claimed.</summary>
    public sealed class QuestGroupObserver(UINotify badge) : IScopeObserver
    {
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
        {
            var group = badge.questGroupId.groupId;
            badge.SetShown(UserQuest.Ins.FindGroup(group) is not null && (UserQuest.HaveReward(group) || UserQuest.HavePointReward(group)));
        }
    }

    /// <summary>Shows the badge while a free or premium season-pass reward waits to be claimed.</summary>
    public sealed class BattlePassObserver(UINotify badge) : IScopeObserver
    {
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => badge.SetShown(UserArena.Ins.HaveRewardCanClaim);
    }

    /// <summary>Shows the badge while an offered package of the group is available and free.</summary>
    public sealed class IAPGroupObserver(UINotify badge) : IScopeObserver
    {
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
        {
            var group = badge.iapGroupId.id;
            badge.SetShown(UserStore.Ins.FindGroup(group) is not null && UserStore.HaveFreePackage(group));
        }
    }

    /// <summary>Shows the badge while the shop has a free item with stock left.</summary>
    public sealed class ShopObserver(UINotify badge) : IScopeObserver
    {
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => badge.SetShown(UserShop.Find(badge.shopId) is { HaveFreeItem: true });
    }
}
