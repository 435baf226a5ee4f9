using Engine;
using kolra.data.definitions;
using kolra.meta;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace kolra.ui.overlays;

/// <summary>
/// Turns reward entries into tooltip requests that screens may answer: each request hook is empty until a screen
/// assigns a handler (the hooks belong to the world). A request for a definition that is missing raises a
/// null-reference error; a request whose hook is empty shows nothing.
/// </summary>
public static class Tooltip
{
    public const string kNotFoundFormat = "No definition of id {0} has a tooltip to show.";
    public const string kMissingChest = "A chest tooltip needs a chest.";
    public const string kMissingItem = "An item tooltip needs an item.";
    public const string kMissingRandomItem = "A random item tooltip needs a random item.";
    public const string kMissingCurrency = "A currency tooltip needs a currency.";

    public static Action<Transform, ChestContent>? requestChestTooltip
    {
        get => OverlayState.Current.chestTooltip;
        set => OverlayState.Current.chestTooltip = value;
    }

    public static Action<Transform, ItemDetail>? requestItemTooltip
    {
        get => OverlayState.Current.itemTooltip;
        set => OverlayState.Current.itemTooltip = value;
    }

    public static Action<Transform, RandomDetail>? requestRandomItemTooltip
    {
        get => OverlayState.Current.randomItemTooltip;
        set => OverlayState.Current.randomItemTooltip = value;
    }

    public static Action<Transform, CurrencyDefinition>? requestCurrencyTooltip
    {
        get => OverlayState.Current.currencyTooltip;
        set => OverlayState.Current.currencyTooltip = value;
    }

    public static Action<Transform, StatDetail>? requestStatTooltip
    {
        get => OverlayState.Current.statTooltip;
        set => OverlayState.Current.statTooltip = value;
    }

    /// <summary>
    /// The tooltip of a reward widget's entry at its info button (the widget itself without one), by the entry's
    /// kind: a currency, an item (a random item by its random table) or a chest; a definition that is not found is
    /// logged and shows nothing, and a stat or an empty entry shows nothing.
    /// </summary>
    public static void ShowReward(UIReward uiReward)
    {
        var entry = uiReward.Reward;
        var target = uiReward.infoButton?.Transform ?? uiReward.Transform;
        switch (entry.kind)
        {
            case RewardKind.Currency when entry.currency is { } reward:
                Found(reward.id, GameDefinitionAsset.Ins?.FindCurrency(reward.id), currency => ShowCurrencyTooltip(target, currency));
                break;
            case RewardKind.Item when entry.item is { mode: ItemRewardMode.Random } reward:
                Found(reward.id, ItemAsset.Ins?.FindRandomDetail(reward.id), random => ShowRandomItemTooltip(target, random));
                break;
            case RewardKind.Item when entry.item is { } reward:
                Found(reward.id, ItemAsset.Ins?.Find(reward.id), item => ShowItemTooltip(target, item));
                break;
            case RewardKind.Chest when entry.chest is { } reward:
                Found(reward.id, ChestAsset.Ins?.Find(reward.id), chest => ShowChestTooltip(target, chest));
                break;
        }
    }

    /// <summary>Asks for the tooltip of the chest's content in the active layer.</summary>
    public static void ShowChestTooltip(Transform target, ChestDetail? chest)
    {
        var found = chest ?? throw new NullReferenceException(kMissingChest);
        requestChestTooltip?.Invoke(target, ChestAsset.Ins?.GetActualChestContent(found) ?? found.content);
    }

    public static void ShowItemTooltip(Transform target, ItemDetail? itemDetail) =>
        Raise(requestItemTooltip, target, itemDetail, kMissingItem);

    public static void ShowRandomItemTooltip(Transform target, RandomDetail? randomDetail) =>
        Raise(requestRandomItemTooltip, target, randomDetail, kMissingRandomItem);

    public static void ShowCurrencyTooltip(Transform target, CurrencyDefinition? currency) =>
        Raise(requestCurrencyTooltip, target, currency, kMissingCurrency);

    private static void Raise<T>(Action<Transform, T>? request, Transform target, T? definition, string missing) where T : class
    {
        var found = definition ?? throw new NullReferenceException(missing);
        request?.Invoke(target, found);
    }

    private static void Found<T>(int id, T? definition, Action<T> show) where T : class
    {
        if (definition is null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, kNotFoundFormat, id));
            return;
        }
        show(definition);
    }
}
