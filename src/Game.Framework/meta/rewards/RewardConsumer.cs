using Engine;
using kolra.iap;
using kolra.meta.quests;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace kolra.meta.rewards;

/// <summary>
/// Turns reward descriptions into player data: adds currencies, items, chest keys and stats, opens chests into their
/// content, and returns what was given as icon items. Every grant clears and refills one result list of the world
/// and returns it, so a caller reads it before the next grant (main thread only, not re-entrant). A reward whose
/// currency, item, table, chest or stat is missing is logged and skipped; the rest of the grant goes on.
/// </summary>
public static partial class RewardConsumer
{
    public const string kConsumeRewardScope = "Reward consumed:";
    public const string kPackageScope = "Store package consumed:";
    public const string kChestScope = "Chest opened:";
    public const string kLogPrefix = "  ";

    /// <summary>Raised at the end of <see cref="ConsumeReward(RewardDetail, int)"/> with its result.</summary>
    public static event Action<IconItemList> onRewardConsumed
    {
        add => State.onRewardConsumed += value;
        remove => State.onRewardConsumed = (State.onRewardConsumed - value)!;
    }

    /// <summary>Raised at the end of <see cref="ConsumeIAPPackage"/> with the catalogue package and the result.</summary>
    public static event Action<IAPPackage?, IconItemList> onIAPPackageConsumed
    {
        add => State.onIAPPackageConsumed += value;
        remove => State.onIAPPackageConsumed = (State.onIAPPackageConsumed - value)!;
    }

    /// <summary>
    /// Raised at the end of <see cref="OpenChest(ChestDetail, int, Action{IconItemList}?)"/> with the chest, the result
    /// and the caller's completion callback, which a listener takes over.
    /// </summary>
    public static event Action<ChestDetail, IconItemList, Action<IconItemList>?> onChestOpened
    {
        add => State.onChestOpened += value;
        remove => State.onChestOpened -= value;
    }

    /// <summary>The result of the last grant.</summary>
    public static IconItemList rewardResult => State.rewardResult;

    /// <summary>
    /// Grants the detail <paramref name="multiply"/> times; none, changing nothing, for a multiplier below 1. A detail
    /// that holds exactly one reward, a chest that is not a key, opens that chest instead (and raises only
    /// <see cref="onChestOpened"/>).
    /// </summary>
    public static IconItemList? ConsumeReward(RewardDetail reward, int multiply)
    {
        if (multiply < 1)
        {
            return null;
        }
        Reset();
        if (reward.chests is [{ isKey: false } single] && reward.Entries.Count == reward.chests.Count)
        {
            if (FindChest(single.id) is { } chest)
            {
                OpenChest(chest, multiply, null);
            }
            return State.rewardResult;
        }
        ApplyAll(reward, multiply);
        SaveChanges();
        LogIfVerbose(kConsumeRewardScope);
        State.onRewardConsumed(State.rewardResult);
        return State.rewardResult;
    }

    /// <summary>Grants a bought store package's reward set <paramref name="multiply"/> times (2 for a doubled first purchase).</summary>
    public static IconItemList ConsumeIAPPackage(InStorePackage package, int multiply)
    {
        Reset();
        if (package.RewardDetail is { } reward)
        {
            ApplyAll(reward, multiply);
        }
        else
        {
            Log.Error($"The store package {package.DetailId} has no reward set; the purchase granted nothing.");
        }
        SaveChanges();
        LogIfVerbose(kPackageScope);
        State.onIAPPackageConsumed(package.Detail, State.rewardResult);
        return State.rewardResult;
    }

    /// <summary>Opens the chest once, as <see cref="OpenChest(ChestDetail, int, Action{IconItemList}?)"/> does.</summary>
    public static IconItemList OpenChest(ChestDetail chest, Action<IconItemList>? onCompleted = null) => OpenChest(chest, 1, onCompleted);

    /// <summary>
    /// Reports the chest's open action once, grants its current content <paramref name="multiply"/> times, and hands
    /// the result to the listeners of <see cref="onChestOpened"/>, or to <paramref name="onCompleted"/> when there are none.
    /// </summary>
    public static IconItemList OpenChest(ChestDetail chest, int multiply, Action<IconItemList>? onCompleted)
    {
        Reset();
        CoreHandler.DoAction(ActionDefinition.OpenChestAction(chest.id), 1);
        ApplyContent(chest, multiply);
        SaveChanges();
        LogIfVerbose(kChestScope);
        var result = State.rewardResult;
        if (State.onChestOpened is { } listeners)
        {
            listeners(chest, result, onCompleted);
        }
        else
        {
            onCompleted?.Invoke(result);
        }
        return result;
    }

    /// <summary>
    /// Gives the currencies and items of a result list again, each saved at once; other kinds are skipped. The consumer's
    /// own result is neither cleared nor filled, and nothing is raised.
    /// </summary>
    public static void ConsumeReward(IconItemList rewards)
    {
        foreach (var reward in rewards.items)
        {
            switch (reward)
            {
                case CurrencyIconItemData currency:
                    currency.currency.AddValue(currency.amount, true, UnitApplyType.Single);
                    break;
                case InventoryIconItemData item:
                    item.item.AddAmount(item.amount, UnitApplyType.Single);
                    break;
            }
        }
    }

    /// <summary>Clears the result and both change flags.</summary>
    public static void Reset()
    {
        var state = State;
        state.rewardResult.Clear();
        state.currencyChanged = false;
        state.itemChanged = false;
    }

    /// <summary>Logs the scope, then the result one line per item.</summary>
    public static void LogResult(string scope)
    {
        Log.Info(scope);
        foreach (var line in State.rewardResult.ToString().Split(IconItemList.kSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            Log.Info(kLogPrefix + line);
        }
    }

    private static void ApplyAll(RewardDetail reward, int multiply)
    {
        foreach (var chest in reward.chests)
        {
            Apply(chest, multiply);
        }
        foreach (var currency in reward.currencies)
        {
            Apply(currency, multiply);
        }
        foreach (var item in reward.items)
        {
            Apply(item, multiply);
        }
        foreach (var stat in reward.stats)
        {
            Apply(stat, multiply);
        }
    }

    /// <summary>The currencies, then the items, of the chest's content in the active chest layer (or its own).</summary>
    private static void ApplyContent(ChestDetail chest, int multiply)
    {
        var content = ChestAsset.Ins?.GetActualChestContent(chest) ?? chest.content;
        foreach (var currency in content.currencies)
        {
            Apply(currency, multiply);
        }
        foreach (var item in content.items)
        {
            Apply(item, multiply);
        }
    }

    private static void SaveChanges()
    {
        if (State.currencyChanged)
        {
            UserCurrency.Ins.Save();
        }
        if (State.itemChanged)
        {
            UserInventory.Ins.Save();
        }
    }

    private static void LogIfVerbose(string scope)
    {
        if (GlobalConfig.VerboseLog)
        {
            LogResult(scope);
        }
    }
}
