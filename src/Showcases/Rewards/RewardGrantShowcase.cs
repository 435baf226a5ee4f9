using System.Globalization;
using Engine;
using game.core;
using game.shop;
using kolra;
using kolra.data.definitions;
using kolra.meta.quests;
using kolra.meta.rewards;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.items;
using kolra.userdata.stats;
using kolra.util;

namespace Showcases.Rewards;

/// <summary>
/// Grants sample prizes of the game's assets through the reward consumer: gold, golden chest keys, trophies, and last
/// a wooden chest that opens into gold and a summon scroll; the list shows the icon items each grant returned beside the
/// changed balances.
/// </summary>
public sealed class RewardGrantShowcase : Showcase
{
    private const string kGold = "IGC";
    private const string kScroll = "CommonScroll";
    private const string kWoodenChest = "WoodenChest";
    private const string kGoldenChest = "GoldenChest";
    private const int kPause = 30;

    private RewardGrantScreen _screen = null!;
    private IconItemList? _result;
    private int _chestsOpened;

    public override string Name => "rewards/grant";

    public override string Description => "Sample prizes granted one by one, each listed beside the balances it changed; no way in from the lobby.";

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        _result = null;
        _chestsOpened = 0;
        var gold = GameDefinitionAsset.Ins!.FindCurrencyByName(kGold)!;
        var scroll = GameDefinitionAsset.Ins.FindCurrencyByName(kScroll)!;
        var wooden = FindChest(kWoodenChest);
        var golden = FindChest(kGoldenChest);
        CoreHandler.OnGameActionEvent += action => _chestsOpened += action.id == ActionDefinition.OpenChest ? 1 : 0;

        _screen = RewardGrantScreen.Build();
        _screen.AddBalance("Gold", static icon => ItemIcon.Draw(icon, ItemType.IGC, 60), () => Number(UserCurrency.Get(gold.id)!.Value));
        _screen.AddBalance("Golden keys", RewardIconArt.Key, () => Number(UserInventory.Find(golden.id)?.amount ?? 0));
        _screen.AddBalance("Trophies", RewardIconArt.Star, () => Number(UserData.Stat(UserStatIds.kRankScore).AsInt));
        _screen.AddBalance("Scrolls", static icon => ItemIcon.Draw(icon, ItemType.CommonScroll, 60), () => Number(UserCurrency.Get(scroll.id)!.Value));
        AddPrize("Gold", static icon => ItemIcon.Draw(icon, ItemType.IGC, 60), new RewardDetail("Gold") { currencies = [new CurrencyReward { id = gold.id, amount = new(100, 250) }] });
        AddPrize("Chest keys", RewardIconArt.Key, new RewardDetail("Chest keys") { chests = [new ChestReward { id = golden.id, isKey = true, amount = new(2, 2) }] });
        AddPrize("Trophies", RewardIconArt.Star, new RewardDetail("Trophies")
        {
            stats = [new StatReward { id = UserStatIds.kRankScore, value = 25, mode = StatRewardMode.Addition, displayName = "Trophies" }],
        });
        AddPrize(wooden.displayName, RewardIconArt.Chest, new RewardDetail(wooden.displayName) { chests = [new ChestReward { id = wooden.id }] });
        _screen.Show("nothing yet", null);

        var goldBefore = 0.0;
        Step("grant gold", () =>
        {
            goldBefore = UserCurrency.Get(gold.id)!.Value;
            _screen.Buttons[0].Click();
        });
        Assert("one gold item is listed and the balance grew by it", () =>
            _result!.items is [CurrencyIconItemData { amount: >= 100 and <= 250 } given] && UserCurrency.Get(gold.id)!.Value == goldBefore + given.amount);
        WaitFrames("look at the gold", kPause);
        Step("grant golden chest keys", () => _screen.Buttons[1].Click());
        Assert("one key item of 2 is listed", () => _result!.items is [ChestIconItemData { amount: 2 }]);
        WaitFrames("look at the keys", kPause);
        Step("grant trophies", () => _screen.Buttons[2].Click());
        Assert("the trophies' new value is listed", () =>
            _result!.items is [PropertyIconItemData stat] && stat.value == UserData.Stat(UserStatIds.kRankScore).AsInt);
        WaitFrames("look at the trophies", kPause);
        Step("open the wooden chest", () => _screen.Buttons[3].Click());
        Assert("the chest opened once into its currencies", () =>
            _chestsOpened == 1 && _result!.OfKind(IconItemKind.Currency).Count == wooden.content.currencies.Count && _screen.RowCount == _result.items.Count);
    }

    private void AddPrize(string title, Action<Engine.UI.RectTransform> drawIcon, RewardDetail prize) =>
        _screen.AddButton(title, drawIcon, () =>
        {
            _result = RewardConsumer.ConsumeReward(prize, 1);
            _screen.Show(title, _result);
        });

    private static ChestDetail FindChest(string name) =>
        ChestAsset.Ins!.chests.Find(chest => chest.name == name) ?? throw new InvalidOperationException($"The game has no chest {name}.");

    private static string Number(double value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
