using Engine;
using kolra.iap;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.shop;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.badges;

/// <summary>
/// A red-dot badge, shown while something of its kind waits for the player: a claimable quest or reached point
/// reward of a quest group, a season-pass reward, a free store package of a group, or a free item in stock in a shop.
/// It follows that data from its start until it is destroyed. An achievement badge follows nothing and keeps the
/// state it was made with; a group the player does not hold hides the badge.
/// </summary>
public partial class UINotify : Component
{
    public NotifyType notify;
    public AchievementGroupId achievementGroupId = new(-1);
    public QuestGroupId questGroupId = new(-1);
    public ShopId shopId = new(-1);
    public IAPGroupId iapGroupId = new(-1);

    private (BaseUserData Data, IScopeObserver Observer)? _subscription;

    public void SetShown(bool shown) => SceneObject.SetActive(shown);

    protected override void Start()
    {
        _subscription = notify switch
        {
            NotifyType.Quest => Follow(UserQuest.Ins, new QuestGroupObserver(this), questGroupId.ToString()),
            NotifyType.BattlePass => Follow(UserArena.Ins, new BattlePassObserver(this)),
            NotifyType.IAP => Follow(UserStore.Ins, new IAPGroupObserver(this), iapGroupId.ToString()),
            NotifyType.Shop => Follow(UserShop.Ins, new ShopObserver(this), shopId.ToString()),
            _ => null,
        };
    }

    protected override void OnDestroy()
    {
        if (_subscription is var (data, observer))
        {
            data.Unsubscribe(observer);
        }
    }

    private static (BaseUserData, IScopeObserver) Follow(BaseUserData data, IScopeObserver observer, params string[] scopes)
    {
        data.Subscribe(observer, scopes);
        return (data, observer);
    }
}
