using Engine;
using kolra.iap;
using kolra.userdata.items;

namespace kolra.meta.rewards;

public static partial class RewardConsumer
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's result list, change flags and event handlers.</summary>
    private sealed class WorldState
    {
        public IconItemList rewardResult { get; } = new();

        public bool currencyChanged { get; set; }

        public bool itemChanged { get; set; }

        public Action<IconItemList> onRewardConsumed { get; set; } = static _ => { };

        public Action<IAPPackage?, IconItemList> onIAPPackageConsumed { get; set; } = static (_, _) => { };

        /// <summary>None while nobody listens, so that the chest's completion callback then runs at once.</summary>
        public Action<ChestDetail, IconItemList, Action<IconItemList>?>? onChestOpened { get; set; }
    }
}
