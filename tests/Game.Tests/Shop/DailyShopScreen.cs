using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.lobby;
using game.shop;
using game.shop.daily;
using game.shop.currencies;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.ui.lists;

namespace Game.Tests.Shop;

/// <summary>
/// The daily shop and the currency packs as the backend keeps them: the player's balances, the daily entries in
/// their groups (free, advert, store, currency) with the restock countdown, the gold and soul-stone packs sold for
/// money and the gold sold for soul stones, and the gold pack cards that open their confirmation. Purchases run in
/// the entries, packs and cards; the screen rebinds the daily entries on <see cref="ShopMessages.DailyShopChanged"/>,
/// reads the packs again on <see cref="ShopMessages.GoldPacksChanged"/> and
/// <see cref="ShopMessages.SoulstonePacksChanged"/>, and shows the balances again on
/// <see cref="ShopMessages.ShopCurrencyChanged"/>; each read of the shop moves the balances to the backend's too. Its <see cref="ShopIAPHandle"/> turns store purchases into the shop's messages.
/// </summary>
public sealed class DailyShopScreen : BackendScreen
{
    public const int kDailyEntries = 8;

    private const int kColumns = 4;
    private const int kPackCells = 8;

    private static readonly (int ItemId, int Currency)[] s_packLists = [(0, 3), (22, 3), (0, 22)];

    private readonly List<ShopDailyItem> _daily = [];
    private readonly List<ShopCurrencyItem> _packs = [];
    private readonly List<ShopIGCIAPManger> _cards = [];
    private readonly Dictionary<(int ItemId, int Currency), List<ShopCurrencyData>> _packData = [];
    private readonly List<Task> _reloads = [];
    private TextLabel _restock = null!;
    private Action<GameManager>? _rebindDaily;
    private Action<GameManager>? _reloadGold;
    private Action<GameManager>? _reloadSoulstones;
    private Action<GameManager>? _showBalances;

    public BalanceBadge Gold { get; private set; } = null!;

    public BalanceBadge SoulStones { get; private set; } = null!;

    public BalanceBadge EpicScrolls { get; private set; } = null!;

    public BalanceBadge ShineCrystals { get; private set; } = null!;

    public IReadOnlyList<ShopDailyItem> DailyEntries => _daily;

    public IReadOnlyList<ShopCurrencyItem> Packs => _packs;

    public IReadOnlyList<ShopIGCIAPManger> GoldCards => _cards;

    /// <summary>Completes when the screen's backend work and every purchase its views started have ended.</summary>
    public Task Settled => Task.WhenAll(new[] { Pending ?? Task.CompletedTask }
        .Concat(_reloads)
        .Concat(_daily.Select(entry => entry.Settled))
        .Concat(_packs.Select(pack => pack.Settled))
        .Concat(ShopIGCIAPConfirmPopupShown is { } popup ? [popup.Settled] : []));

    /// <summary>The gold pack confirmation on screen, or none.</summary>
    public static ShopIGCIAPConfirmPopup? ShopIGCIAPConfirmPopupShown =>
        World.FindFirst<ShopIGCIAPConfirmPopup>() is { } popup && popup.Popup.IsVisible ? popup : null;

    /// <summary>The time left until the daily shop restocks, on the player's clock.</summary>
    public TimeSpan UntilRestock => GameService.ShopDailyRefreshTime - Time.LocalNow;

    public ShopDailyItem Entry(string id) => _daily.First(entry => entry.data?._id == id && entry.SceneObject.ActiveSelf);

    public ShopCurrencyItem Pack(string id) => _packs.First(pack => pack.data?._id == id && pack.SceneObject.ActiveSelf);

    public static DailyShopScreen Build()
    {
        var screen = Build<DailyShopScreen>("Daily shop", 146, 76,
            [ItemType.IGC, ItemType.Soulstone, ItemType.EpicScroll, ItemType.ShineCrystal], out var background, out var badges);
        (screen.Gold, screen.SoulStones, screen.EpicScrolls, screen.ShineCrystals) = (badges[0], badges[1], badges[2], badges[3]);
        screen.BuildDaily(Panel(background, "Today's offers", -158, 52 + 2 * (ShopDailyItem.kSize.Y + 6)));
        screen.BuildPacks(Panel(background, "Currency packs", -584, 52 + 2 * (ShopCurrencyItem.kSize.Y + 6)));
        screen.BuildCards(Panel(background, "Gold packs", -958, 52 + ShopIGCIAPManger.kSize.Y + 6));
        background.SceneObject.AddComponent<ShopIAPHandle>();
        return screen;
    }

    /// <summary>Signs in to the cloud and the backend, starts the purchase manager and stocks the player's store, then reads the shop.</summary>
    public void SignIn() => Begin(async () =>
    {
        if (!await SignInToBackend())
        {
            return;
        }
        if (IAPPackageProcess.paymentVerifier is not GameServicePaymentVerifier)
        {
            IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
        }
        await StartStore();
        await StockStore();
        await GameService.GetGameConfig();
        await GameService.GetFirstX2Purchase();
        ShowStatus("Signed in");
    });

    protected override void OnEnable()
    {
        ShopMessages.Subscribe(ShopMessages.DailyShopChanged, _rebindDaily ??= _ => BindDaily());
        ShopMessages.Subscribe(ShopMessages.GoldPacksChanged, _reloadGold ??= _ => Reload(0, 3, 22));
        ShopMessages.Subscribe(ShopMessages.SoulstonePacksChanged, _reloadSoulstones ??= _ => Reload(22, 3));
        ShopMessages.Subscribe(ShopMessages.ShopCurrencyChanged, _showBalances ??= _ => ShowBalances());
    }

    protected override void OnDisable()
    {
        foreach (var (message, handler) in new[]
        {
            (ShopMessages.DailyShopChanged, _rebindDaily), (ShopMessages.GoldPacksChanged, _reloadGold),
            (ShopMessages.SoulstonePacksChanged, _reloadSoulstones), (ShopMessages.ShopCurrencyChanged, _showBalances),
        })
        {
            if (handler is not null)
            {
                ShopMessages.Unsubscribe(message, handler);
            }
        }
    }

    protected override void Update() => _restock.text = "Restocks in " + RewardTexts.Countdown(UntilRestock);

    protected override async Task Refresh()
    {
        await GameService.GetListDaiLyShop();
        foreach (var list in s_packLists)
        {
            await ReadPacks(list);
        }
        await ShopBalanceCorrection.CurrencyPack.Run();
        BindDaily();
        BindPacks();
        foreach (var card in _cards)
        {
            card.CheckX2();
        }
        ShowBalances();
        Usable(true);
    }

    protected override void Usable(bool usable)
    {
        foreach (var entry in _daily)
        {
            entry.buyButton.interactable = usable;
        }
        foreach (var pack in _packs)
        {
            pack.buyButton.interactable = usable;
        }
    }

    private async Task StartStore()
    {
        var manager = IAPManager.Ins;
        if (manager.InitializationComplete)
        {
            return;
        }
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        manager.onInitialized += () => ready.TrySetResult();
        manager.Init();
        if (!manager.InitializationComplete)
        {
            await ready.Task;
        }
    }

    /// <summary>Stocks the store groups that refresh and that the player's store does not hold yet, as the login does.</summary>
    private static async Task StockStore()
    {
        var store = UserStore.Ins;
        foreach (var group in store.GroupDetails().Where(group => group.refreshConfig.enabled && store.FindGroup(group.id) is null))
        {
            await store.RefreshGroupAsync(store.GetOrCreateGroup(group));
        }
    }

    private void ShowBalances()
    {
        Gold.Show((int)IGC.Value);
        SoulStones.Show((int)SoulStone.Value);
        EpicScrolls.Show(Owned((int)ItemType.EpicScroll));
        ShineCrystals.Show(Owned((int)ItemType.ShineCrystal));
    }

    private void BindDaily()
    {
        var entries = (GameService.ShopDailyDatas ?? []).OrderBy(ShopDailyItem.GroupKey).ToList();
        Bind(_daily, entries);
    }

    private void BindPacks() => Bind(_packs, [.. s_packLists.SelectMany(list => _packData.GetValueOrDefault(list) ?? [])]);

    /// <summary>Reads the pack lists of the item kinds sold for the currency again, then rebinds the packs.</summary>
    private void Reload(int firstItemId, int currency, int? secondCurrency = null)
    {
        _reloads.RemoveAll(task => task.IsCompleted);
        _reloads.Add(ReloadAsync(firstItemId, currency, secondCurrency));
    }

    private async Task ReloadAsync(int itemId, int currency, int? secondCurrency)
    {
        await ReadPacks((itemId, currency));
        if (secondCurrency is { } other)
        {
            await ReadPacks((itemId, other));
        }
        BindPacks();
    }

    /// <summary>Reads one pack list; a failed read keeps the list shown.</summary>
    private async Task ReadPacks((int ItemId, int Currency) list)
    {
        var result = await GameService.GetListCurrencyShop(list.ItemId, list.Currency);
        if (result.code == ResponseCode.SUCCESS)
        {
            _packData[list] = result.data ?? [];
        }
    }

    private static void Bind<TData, TView>(List<TView> views, List<TData> records) where TView : BaseUIData<TData>
    {
        for (var i = 0; i < views.Count; i++)
        {
            views[i].SceneObject.SetActive(i < records.Count);
            if (i < records.Count)
            {
                views[i].SetData(records[i]);
            }
        }
    }

    private void BuildDaily(Image panel)
    {
        _restock = UiFactory.Label(panel, string.Empty, 21, new Color(190, 200, 230), TextAnchor.MiddleRight);
        _restock.RectTransform.At(new Vector2(1, 1), new Vector2(-14, -10), new Vector2(300, 34));
        for (var i = 0; i < kDailyEntries; i++)
        {
            var entry = ShopDailyItem.Build(panel, Cell(i, ShopDailyItem.kSize));
            entry.SceneObject.SetActive(false);
            _daily.Add(entry);
        }
    }

    private void BuildPacks(Image panel)
    {
        for (var i = 0; i < kPackCells; i++)
        {
            var pack = ShopCurrencyItem.Build(panel, Cell(i, ShopCurrencyItem.kSize));
            pack.SceneObject.SetActive(false);
            _packs.Add(pack);
        }
    }

    private void BuildCards(Image panel)
    {
        var cards = ShopIGCIAPManger.kShopCards;
        for (var i = 0; i < cards.Count; i++)
        {
            _cards.Add(ShopIGCIAPManger.Build(panel, Cell(i, ShopIGCIAPManger.kSize), cards[i].Index, cards[i].PackageId));
        }
    }

    private static Vector2 Cell(int index, Vector2 size) =>
        new(8 + index % kColumns * (size.X + 6), -52 - index / kColumns * (size.Y + 6));
}
