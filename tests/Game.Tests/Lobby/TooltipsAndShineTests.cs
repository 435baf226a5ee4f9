/*
 * Shows tooltips and warnings on a simulated UI and reads back their rows, texts and positions; a
 * last test times the shine that crosses an element. Tooltips are opened for a target element,
 * either directly or through a reward view's info button, and BaseTooltip.Ins holds the current
 * one. A frame is run after each showing, before its content is read. ShowAgain reuses a hidden
 * instance, which is how leftovers from an earlier showing are found.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.lobby;
using game.lobby.popups;
using game.liveops.rewards.online;
using game.lobby.tooltips;
using game_service;
using kolra.data.definitions;
using kolra.meta;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;
using kolra.userdata.currencies;

namespace Game.Tests.Lobby;

/// <summary>The chest, currency and CGC tooltips, the hero-experience bonus warning and the shine sweeping an element.</summary>
public sealed class TooltipsAndShineTests : IDisposable
{
    private const int kGold = 1767022130;
    private const int kHero = 101;

    private readonly UiDriver _ui = new();

    public TooltipsAndShineTests() => Localization.SetLanguage("en");

    public void Dispose() => _ui.Dispose();

    private Transform Target(string name = "Target") => UiFactory.Element(_ui.Canvas, name).Transform;

    /// <summary>Hides the tooltip, keeping its instance, and shows that instance again.</summary>
    private void ShowAgain(BaseTooltip tooltip)
    {
        // Without this the hide would destroy the popup, and the second showing could not meet
        // views left from the first.
        tooltip.Popup.destroyAfterHide = false;
        tooltip.Hide();
        // The hide must be over before the same popup is shown again.
        _ui.Seconds(1);
        tooltip.Popup.Show();
        _ui.Frame();
    }

    /// <summary>
    /// Hidden views are included, because the tests check which views of a row are switched off as
    /// well as how many there are.
    /// </summary>
    private static List<UIReward> Views(RectTransform row) => [.. row.SceneObject.GetComponentsInChildren<UIReward>(includeInactive: true)];

    [Theory]
    [InlineData("currency", typeof(CurrencyTooltip))]
    [InlineData("chest", typeof(ChestTooltip))]
    public void In_the_lobby_a_reward_view_s_info_button_shows_the_tooltip_of_its_currency_or_chest(string kind, Type shown)
    {
        var reward = OnlineRewardLooks.Reward(_ui.Canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, UiLook.Default, info: true);
        reward.SetData(Entry(kind));
        // Taken before the lobby answers tooltip requests: with nobody to answer, the info button
        // must not be pressable.
        var pressableUnanswered = reward.infoButton!.interactable;

        LobbyTooltipRequests.Answer();
        // The same data is set again so that the button is set up anew, now that requests are
        // answered.
        reward.SetData(Entry(kind));
        reward.infoButton.Click();
        _ui.Frame();

        Assert.False(pressableUnanswered);
        Assert.IsType(shown, BaseTooltip.Ins);
        Assert.Same(reward.infoButton.Transform, BaseTooltip.Ins!.Target);
    }

    private static RewardEntry Entry(string kind) => kind == "chest"
        ? new RewardEntry(new ChestReward { id = 2001 })
        : new RewardEntry(new CurrencyReward { id = kGold });

    [Fact]
    public void A_chest_of_currencies_only_shows_the_currency_row_and_more_items_than_views_grow_the_item_row_by_copies()
    {
        var currencies = new ChestContent { currencies = [new CurrencyReward { id = kGold }] };
        var tooltip = ChestTooltip.Show(Target(), currencies)!;
        _ui.Frame();
        // Copied before the tooltip is hidden and the second chest is shown.
        var rows = (tooltip.currencyContainers!.SceneObject.ActiveSelf, tooltip.itemContainers!.SceneObject.ActiveSelf);
        tooltip.Hide();
        _ui.Seconds(1);

        // Three items are more than the item row's own views, so copies must make up the
        // difference.
        var items = new ChestContent { items = [new ItemReward { id = kHero }, new ItemReward { id = kHero }, new ItemReward { id = kHero }] };
        var second = ChestTooltip.Show(Target("Other"), items)!;
        _ui.Frame();

        Assert.Equal((true, false), rows);
        Assert.Equal((false, true), (second.currencyContainers!.SceneObject.ActiveSelf, second.itemContainers!.SceneObject.ActiveSelf));
        Assert.Equal([true, true, true], Views(second.itemContainers).Select(view => view.SceneObject.ActiveSelf));
        // The unused currency row keeps its single view, switched off, and gains no copies.
        Assert.Equal([false], Views(second.currencyContainers).Select(view => view.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_chest_tooltip_fits_its_rows_and_stands_just_above_the_info_button_that_opened_it()
    {
        var button = UiFactory.Element(_ui.Canvas, "Chest info").At(new Vector2(0.25f, 0.3f), Vector2.Zero, new Vector2(34, 34));
        var content = new ChestContent { currencies = [new CurrencyReward { id = kGold }, new CurrencyReward { id = kGold }] };
        var tooltip = ChestTooltip.Show(button.Transform, content)!;
        _ui.Frame();

        var frame = tooltip.Popup.content!.ScreenRect;
        var row = tooltip.currencyContainers!.ScreenRect;
        var target = button.ScreenRect;
        // The row is one cell high, so its screen height divided by the cell height gives the
        // factor from canvas units to screen units.
        var scale = row.Height / ChestTooltipLook.kCellSize.Y;
        // Expected frame: two cells with one gap between them, one cell high, plus the padding on
        // both sides of each axis.
        var fitted = new Vector2(2 * ChestTooltipLook.kCellSize.X + ChestTooltipLook.kSpacing, ChestTooltipLook.kCellSize.Y)
            + new Vector2(2 * ChestTooltipLook.kPadding);
        Assert.InRange(Vector2.Distance(fitted * scale, frame.Size), 0, 1);
        Assert.InRange(target.Center.X, frame.X, frame.XMax);
        // Screen y grows downwards, so a gap of zero or more means the frame ends above the
        // button. The upper limit is the tooltip's offset plus 34, the button's height, in screen
        // units.
        Assert.InRange(target.Y - frame.YMax, 0, (tooltip.offset.Y + 34) * scale);
    }

    [Fact]
    public void Showing_a_shorter_chest_again_hides_the_views_left_over()
    {
        var tooltip = ChestTooltip.Show(Target(), new ChestContent { items = [new ItemReward { id = kHero }, new ItemReward { id = kHero }] })!;
        _ui.Frame();
        // The kept instance has two views from the first chest but now one item, so the second
        // view must be switched off.
        tooltip.content = new ChestContent { items = [new ItemReward { id = kHero }] };

        ShowAgain(tooltip);

        Assert.Equal([true, false], Views(tooltip.itemContainers!).Select(view => view.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The definition's data name is not what the player reads: "IGC" is shown as "Gold", while
    /// "CGC" keeps its name.
    /// </summary>
    [Theory]
    [InlineData("IGC", "Gold")]
    [InlineData("SoulStone", "Soul Stone")]
    [InlineData("CGC", "CGC")]
    public void The_currency_tooltip_names_a_shipped_currency_in_the_players_words(string dataName, string shown)
    {
        var tooltip = CurrencyTooltip.Show(Target(), GameDefinitionAsset.Ins!.FindCurrencyByName(dataName)!)!;
        _ui.Frame();

        Assert.Equal(shown, tooltip.nameText!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_currency_tooltip_names_the_currency_and_gives_its_description_as_a_term_only_to_a_localized_line(bool localized)
    {
        var currency = new CurrencyDefinition("Gold") { description = "currency_vain_crystal_desc" };
        // The tooltip is opened by name below, so its look is registered first.
        CurrencyTooltipLook.RegisterOnce();
        // Opened without parameters, so that the localized component can still be removed before
        // SetParams fills in the description.
        var tooltip = (CurrencyTooltip)BaseTooltip.ShowWithParams(CurrencyTooltip.kTooltipName, Target(), [])!;
        if (!localized)
        {
            World.Destroy(tooltip.descriptionText!.GetComponent<LocalizedText>()!);
            // Lets the destruction take effect; otherwise SetParams could still find the
            // component.
            _ui.Frame();
        }

        tooltip.SetParams([currency]);
        _ui.Frame();

        Assert.Equal("Gold", tooltip.nameText!.text);
        // With the localized component the description is looked up as a term and gives "Vain
        // Crystal"; without it the label shows the raw key.
        Assert.Equal(localized ? "Vain Crystal" : "currency_vain_crystal_desc", tooltip.descriptionText!.text);
    }

    [Fact]
    public void The_cgc_tooltip_shown_twice_keeps_one_line_per_tier_with_its_bounds_and_value()
    {
        var target = Target();
        var tooltip = CGCTooltip.Show(target)!;
        _ui.Frame();
        // Showing the same instance twice would double the lines if the first set were kept beside
        // the second.
        ShowAgain(tooltip);

        var lines = tooltip.textDetailParent!.SceneObject.GetComponentsInChildren<LocalizedText>(includeInactive: true).ToList();
        var tiers = CgcTierConfig.Instance.entries;
        Assert.Equal(tiers.Count, lines.Count);
        // Checks the second tier: the parameters hold 800, 999 and 1, and the label puts them
        // together as "800 - 999 points: 1 CGC".
        Assert.Equal(["800", "999", "1"], [.. new[] { CGCTooltip.kFromParameter, CGCTooltip.kToParameter, CGCTooltip.kCgcParameter }
            .Select(name => lines[1].Parameters[name])]);
        Assert.Equal("800 - 999 points: 1 CGC", lines[1].GetComponent<TextLabel>()!.text);
    }

    [Fact]
    public void Adding_24_hours_to_a_bonus_ending_in_2_hours_counts_down_2_and_26_hours()
    {
        // The end date is stored as text in the round-trip format, two hours from now in UTC.
        GameService.HeroExpMultiBonus = new HeroExpMultiBonusData { toDate = (Time.UtcNow + TimeSpan.FromHours(2)).ToString("O") };

        var popup = ExpBonusWarningPopup.Show(24)!;
        _ui.Frame();

        Assert.Equal(2 * 3600, popup.curBonusTime!.Seconds, 1f);
        // The added hours count from the running bonus's end, not from now: 2 + 24 = 26. The
        // tolerance of one second covers the time that passes before the read.
        Assert.Equal(26 * 3600, popup.totalBonusTime!.Seconds, 1f);
        Assert.Equal("24" + ExpBonusWarningPopup.kHoursSuffix, popup.bonusTimeText!.text);
    }

    [Fact]
    public void The_shine_waits_then_sweeps_from_outside_the_left_edge_to_outside_the_right_and_stops_when_disabled()
    {
        var element = UiFactory.Image(_ui.Canvas, "Button", Color.Gray);
        // The element is 200 wide and the shine 40. Centred anchors put the shine fully outside at
        // half of each, 100 + 20 = 120, to the left and to the right.
        element.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        var shine = UiFactory.Image(element, "Shine", Color.White);
        shine.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 60));
        var glimmer = element.SceneObject.AddComponent<GlimmerUI>();
        glimmer.glimmer = shine.RectTransform;
        _ui.Frame();
        var start = shine.RectTransform.anchoredPosition.X;

        // Stops a tenth of a second before the wait ends: the shine must not have moved.
        _ui.Seconds(glimmer.frequency - 0.1f);
        var waited = (shine.RectTransform.anchoredPosition.X, glimmer.Sweeping);
        // Goes 0.25 seconds past the wait, which lands in the middle of the sweep.
        _ui.Seconds(0.35f);
        var sweeping = (shine.RectTransform.anchoredPosition.X, glimmer.Sweeping);
        // Now 0.55 seconds past the wait: the sweep is over and the shine rests at the right, at
        // 120.
        _ui.Seconds(0.3f);
        var swept = shine.RectTransform.anchoredPosition.X;
        // Runs through another wait and a little more, so the shine is switched off after a
        // further cycle has begun.
        _ui.Seconds(glimmer.frequency + 0.25f);
        glimmer.Enabled = false;
        var stoppedAt = shine.RectTransform.anchoredPosition.X;
        _ui.Seconds(3);

        Assert.Equal(-120f, start);
        Assert.Equal((-120f, false), waited);
        Assert.True(sweeping.Sweeping && sweeping.X is > -120f and < 120f);
        Assert.Equal(120f, swept);
        // Three seconds without movement show that disabling leaves the shine where it was and
        // starts no new sweep.
        Assert.Equal(stoppedAt, shine.RectTransform.anchoredPosition.X);
        Assert.False(glimmer.Sweeping);
    }
}
