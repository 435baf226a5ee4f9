using System.Globalization;
using Engine;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.userdata.items;
using kolra.userdata.stats;

namespace kolra.meta.rewards;

public static partial class RewardConsumer
{
    public const string kMissingCurrency = "The player has no currency {0}; its reward was skipped.";
    public const string kMissingItem = "There is no item {0}; its reward was skipped.";
    public const string kMissingStat = "The player has no stat {0}; its reward was skipped.";
    public const string kMissingChest = "There is no chest {0}; its reward was skipped.";
    public const string kEmptyTable = "The random item table {0} is missing or gave nothing; its reward was skipped.";

    /// <summary>
    /// Keys: the drawn amount times <paramref name="multiply"/> is added to the chest's keys and listed. A chest: its
    /// content is applied with the same multiplier, without the open action and without an entry of its own.
    /// </summary>
    public static void Apply(ChestReward reward, int multiply)
    {
        if (FindChest(reward.id) is not { } chest)
        {
            return;
        }
        if (!reward.isKey)
        {
            ApplyContent(chest, multiply);
            return;
        }
        var amount = reward.amount.RandomInt() * multiply;
        UserInventory.FindOrCreate(chest.id).AddAmount(amount, UnitApplyType.Bundle);
        State.itemChanged = true;
        State.rewardResult.items.Add(new ChestIconItemData(reward.Icon, chest, amount));
    }

    /// <summary>Adds the drawn amount times <paramref name="multiply"/> to the player's currency, saved with the grant.</summary>
    public static void Apply(CurrencyReward reward, int multiply)
    {
        if (UserCurrency.Get(reward.id) is not { } currency)
        {
            LogMissing(kMissingCurrency, reward.id);
            return;
        }
        var amount = reward.amount.RandomInt() * multiply;
        currency.AddValue(amount, false, UnitApplyType.Bundle);
        State.currencyChanged = true;
        State.rewardResult.items.Add(new CurrencyIconItemData(reward.Icon, currency, amount));
    }

    /// <summary>
    /// When the chance roll passes, adds the drawn amount times <paramref name="multiply"/> to the player's copy of the
    /// item (with its distinct stats), or of an item drawn from the reward's table; a failed roll gives nothing, unlogged.
    /// </summary>
    public static void Apply(ItemReward reward, int multiply)
    {
        if (!reward.RollChance)
        {
            return;
        }
        var amount = reward.amount.RandomInt() * multiply;
        var (itemId, stats) = (reward.id, reward.distinctStats);
        if (reward.mode == ItemRewardMode.Random)
        {
            if (ItemAsset.Ins?.FindRandomDetail(reward.id)?.DoRandom() is not { } drawn)
            {
                LogMissing(kEmptyTable, reward.id);
                return;
            }
            (itemId, stats) = (drawn.contentId, drawn.stats);
        }
        if (ItemAsset.Ins?.Find(itemId) is not { } detail)
        {
            LogMissing(kMissingItem, itemId);
            return;
        }
        var item = UserInventory.FindOrCreate<Item>(detail, stats);
        item.AddAmount(amount, UnitApplyType.Single);
        State.itemChanged = true;
        State.rewardResult.items.Add(new InventoryIconItemData(item, amount));
    }

    /// <summary>Sets or adds <paramref name="multiply"/> times the reward's value to the stat and lists the stat's new value.</summary>
    public static void Apply(StatReward reward, int multiply)
    {
        StatValue value = multiply * reward.value;
        var changed = reward.mode == StatRewardMode.Override ? UserData.SetStat(reward.id, value) : UserData.AddStat(reward.id, value);
        if (!changed)
        {
            LogMissing(kMissingStat, reward.id);
            return;
        }
        State.rewardResult.items.Add(new PropertyIconItemData(reward.id, UserData.Stat(reward.id).AsInt));
    }

    /// <summary>The chest, or none with an error naming the id.</summary>
    private static ChestDetail? FindChest(int chestId)
    {
        var chest = ChestAsset.Ins?.Find(chestId);
        if (chest is null)
        {
            LogMissing(kMissingChest, chestId);
        }
        return chest;
    }

    private static void LogMissing(string format, int id) => Log.Error(string.Format(CultureInfo.InvariantCulture, format, id));
}
