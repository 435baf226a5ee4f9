/*
 * Feeds reward entries to a UIReward row and records which tooltip request comes out. The
 * constructor builds the row with an info button and points the static Tooltip handlers at lambdas
 * that append a line of text to a shared list. Tests then click the button or call Tooltip
 * directly and compare that list with what they expect. No tooltip is built here, since the
 * handlers only write down the request.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;

namespace Game.Tests.Framework.Ui.Overlays;

/// <summary>Reward entries turned into the tooltip requests screens answer, over the shipped currencies, items and chests.</summary>
public sealed class TooltipRequestTests : IDisposable
{
    /// <summary>
    /// These ids must exist in the shipped definitions, because the expected texts in Entries
    /// contain the names and the chest content found through them.
    /// </summary>
    private const int kGold = 1767022130;
    private const int kHero = 101;
    private const int kAnyHero = 1001;
    private const int kWoodenChest = 2001;

    private readonly UiDriver _ui = new();
    private readonly List<string> _requests = [];
    private readonly UIReward _reward;

    public TooltipRequestTests()
    {
        var row = UiFactory.Element(_ui.Canvas, "Reward");
        // The row stays inactive while the component is added and given its button, so that
        // UIReward is first activated with infoButton already set.
        row.SceneObject.SetActive(false);
        _reward = row.SceneObject.AddComponent<UIReward>();
        _reward.infoButton = UiFactory.Button(row, "Info", "i", Color.White);
        row.SceneObject.SetActive(true);
        // The handlers are static and outlive a test. Plain assignment, not +=, makes each new
        // instance replace the previous one's lambdas, so requests go to the current list.
        Tooltip.requestCurrencyTooltip = (target, currency) => _requests.Add($"currency {currency.name} at {target.SceneObject.Name}");
        Tooltip.requestItemTooltip = (target, item) => _requests.Add($"item {item.name} at {target.SceneObject.Name}");
        Tooltip.requestRandomItemTooltip = (target, random) => _requests.Add($"random {random.name} at {target.SceneObject.Name}");
        // A chest has no name in its request, so it is recognised by its number of rewards,
        // currencies and items added together; the wooden chest must give 2.
        Tooltip.requestChestTooltip = (target, content) =>
            _requests.Add($"chest of {content.currencies.Count + content.items.Count} rewards at {target.SceneObject.Name}");
        Tooltip.requestStatTooltip = (_, _) => _requests.Add("stat");
    }

    public void Dispose() => _ui.Dispose();

    public static TheoryData<RewardEntry, string> Entries => new()
    {
        { new RewardEntry(new CurrencyReward { id = kGold }), "currency IGC at Info" },
        { new RewardEntry(new ItemReward { id = kHero }), "item Aatrox at Info" },
        { new RewardEntry(new ItemReward { id = kAnyHero, mode = ItemRewardMode.Random }), "random Any hero at Info" },
        { new RewardEntry(new ChestReward { id = kWoodenChest }), "chest of 2 rewards at Info" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_info_button_of_a_reward_asks_for_the_tooltip_of_its_kind_at_the_button(RewardEntry entry, string request)
    {
        // The data must be set before the click, as the button's request depends on the entry the
        // row holds. The expected text ends in "Info" because the target is the button, not the
        // row.
        _reward.SetData(entry);

        _reward.infoButton!.Click();

        Assert.Equal([request], _requests);
    }

    [Fact]
    public void A_stat_or_empty_entry_asks_for_nothing_and_a_definition_not_found_is_logged_and_shows_nothing()
    {
        using var log = Log.Capture();
        // Three ways to get no request: a kind that is not asked for, an entry with no reward, and
        // a currency id without a definition. The stat handler would write "stat", so an empty
        // list shows it was not called.
        foreach (var entry in new[] { new RewardEntry(new StatReward { id = 1 }), new RewardEntry(), new RewardEntry(new CurrencyReward { id = 7 }) })
        {
            _reward.SetData(entry);
            Tooltip.ShowReward(_reward);
        }

        Assert.Empty(_requests);
        // Exactly one warning may name id 7, though the entry passes through both SetData and
        // ShowReward.
        Assert.Equal(1, log.Lines.Count(static line => line.Level == LogLevel.Warning && line.Message.Contains("id 7", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_request_for_a_missing_definition_raises_an_error_even_with_no_handler()
    {
        // With the item handler gone, the error must come from the missing definition check and
        // not from a handler. The chest handler is still set, so the empty list also shows that
        // the error comes before it is called.
        Tooltip.requestItemTooltip = null;

        Assert.Throws<NullReferenceException>(() => Tooltip.ShowItemTooltip(_reward.Transform, null));
        Assert.Throws<NullReferenceException>(() => Tooltip.ShowChestTooltip(_reward.Transform, null));
        Assert.Empty(_requests);
    }
}
