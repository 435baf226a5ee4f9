/*
 * Runs the summon screen against a local backend that answers over loopback, so a summon or claim
 * passes through real requests before the test looks at balances, counters, messages and the
 * reveal view. SummonFixture holds the screen, the player and the backend; its Run carries an
 * asynchronous action to its end, and SetScrolls and SetCount prepare the starting state. Counters
 * live in the static GameService.SummonUserInfo and granted rewards in GameGlobals.PendingRewards,
 * which claim tests empty first. The last tests cover how scrolls and counters drive the lobby
 * badge and the collection's treasure entries.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.boot;
using game.core;
using game.heroes.collection;
using game.heroes.summon;
using game.liveops.rewards;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;
using game.shop;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra.data.definitions;
using LocalServices.Backend;
using static Game.Tests.Collection.SummonFixture;

namespace Game.Tests.Collection;

/// <summary>The summon screen over loopback: summons and their refusals, the milestone rows and claims, the lobby badge and the treasure entries.</summary>
[ServicesHost]
public sealed class ScrollSummonTests : IDisposable
{
    private const string kSummonRoute = "summon/do";

    private readonly SummonFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A multiple summon costs ten scrolls and a single one costs one, so 9 and 0 each fall one
    /// short of the price.
    /// </summary>
    [Theory]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    public void An_epic_summon_goes_ahead_only_with_enough_scrolls_and_takes_them_at_once(int epic, bool multiple, bool sent)
    {
        _f.SetScrolls(0, epic, 0);
        // Taken before the summon, to show below that the balance drops without another read of
        // the inventory.
        var inventoryReads = _f.Backend.Calls("user/inventory");

        _f.Run(() => multiple ? _f.Screen.SummonMultiple(kEpic, EpicScroll.Currency) : _f.Screen.SummonSingle(kEpic, EpicScroll.Currency));

        var count = multiple ? ScrollSummonView.kMultipleCount : 1;
        // With too few scrolls the request is not sent at all; the refusal is made on the client.
        Assert.Equal(sent ? 1 : 0, _f.Backend.Calls(kSummonRoute));
        Assert.Equal(sent ? epic - count : epic, EpicScroll.Amount);
        Assert.Equal(inventoryReads, _f.Backend.Calls("user/inventory"));
        if (sent)
        {
            Assert.Equal(count, GameGlobals.SummonedHeroes.Count);
            Assert.Equal(count, GameService.SummonUserInfo!.epicCount);
            // The reveal shows the very list that the summon stored, not a copy.
            Assert.Same(GameGlobals.SummonedHeroes, SummonHeroInfoView.heroes);
            Assert.True(_f.Reveal!.View.IsVisible);
            Assert.Empty(Messages());
        }
        else
        {
            var message = Assert.Single(Messages());
            Assert.Equal((Text(ScrollSummonView.kErrorTitle), "Not enough Epic Scroll."), message);
            Assert.Null(_f.Reveal);
        }
    }

    /// <summary>
    /// The first three answers report success but lack the state, the heroes, or both in usable
    /// form; the last carries a refusal code. All arrive with HTTP status 200, so the body alone
    /// decides.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":0,"data":{"commonCount":5,"epicCount":5,"legendaryCount":5}}""")]
    [InlineData("""{"code":0,"dataHero":[]}""")]
    [InlineData("""{"code":23}""")]
    public void A_refused_summon_or_a_success_lacking_its_state_or_heroes_shows_the_failure_and_changes_nothing(string answer)
    {
        _f.SetScrolls(12, 0, 0);
        _f.Backend.Services.Backend.Faults.Arm(kSummonRoute, BackendFault.Body(200, answer));

        _f.Run(() => _f.Screen.SummonMultiple(kCommon, CommonScroll.Currency));

        Assert.Equal((Text(ScrollSummonView.kErrorTitle), Text(ScrollSummonView.kSummonFailedText)), Assert.Single(Messages()));
        Assert.Equal(12, CommonScroll.Amount);
        // Still zero even for the answer that carries counts of 5: a state that comes without
        // heroes is not taken over.
        Assert.Equal((0, 0, 0), (GameService.SummonUserInfo!.commonCount, GameService.SummonUserInfo.epicCount, GameService.SummonUserInfo.legendaryCount));
        Assert.Empty(GameGlobals.SummonedHeroes);
        Assert.Null(_f.Reveal);
        // The waiting popup must be gone after a failure too, or it would stay over the screen.
        Assert.Null(LoadingBuyPopup.Instance);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void A_kind_at_its_milestone_shows_its_claim_and_badge_and_below_it_its_reward_list(int count, bool reached)
    {
        // The counter is written straight into the record, so UpdateView has to be called for the
        // screen to show it. At 30 the bar reads 30 / 30 = 1, at 29 about 0.97.
        GameService.SummonUserInfo!.commonCount = count;

        _f.Screen.UpdateView();

        Assert.Equal(30, _f.Screen.maxRewardCommon);
        Assert.Equal(count + ScrollSummonView.kSeparator + "30", _f.Screen.commonText!.text);
        Assert.Equal(count / 30f, _f.Screen.commonProgressor!.percent);
        Assert.Equal(reached, _f.Screen.commonRewardClaim!.SceneObject.ActiveSelf);
        Assert.Equal(reached, _f.Screen.commonRewardNotify!.ActiveSelf);
        Assert.Equal(!reached, _f.Screen.commonRewardTooltip!.SceneObject.ActiveSelf);
        Assert.False(_f.Screen.epicRewardClaim!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_screen_opened_before_the_summon_state_is_read_takes_the_milestones_when_shown()
    {
        _f.Screen.View.Hide(instant: true);
        // With no state present, the screen is built without milestones to read; the backend read
        // happens afterwards, so only Show can bring in the 30, 20 and 10.
        GameService.SummonUserInfo = null;
        var early = ScrollSummonViewLook.Build();
        _f.Backend.Run(GameService.GetSummonByUserID);

        early.View.Show(instant: true);

        Assert.Equal((30, 20, 10), (early.maxRewardCommon, early.maxRewardEpic, early.maxRewardLegendary));
        Assert.Equal("0" + ScrollSummonView.kSeparator + "20", early.epicText!.text);
    }

    [Fact]
    public void A_claim_that_gives_heroes_opens_the_reveal_grants_nothing_locally_and_reads_the_state_again()
    {
        // Ten is exactly the legendary milestone, so the claim succeeds and leaves a counter of 0.
        _f.SetCount(kLegendary, 10);
        GameGlobals.PendingRewards.Clear();

        _f.Run(() => _f.Screen.ClaimSummonReward(kLegendary));

        var hero = Assert.Single(SummonHeroInfoView.heroes);
        Assert.Equal(44, hero.GetServerId);
        Assert.Equal(kLegendary, SummonHeroInfoView.itemType);
        Assert.True(_f.Reveal!.View.IsVisible);
        // The heroes are shown by the reveal alone: nothing is queued as a pending reward and no
        // queue popup opens.
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.Empty(World.FindAll<UIRewardQueuePopup>());
        Assert.Equal(0, GameService.SummonUserInfo!.legendaryCount);
        Assert.Equal("0" + ScrollSummonView.kSeparator + "10", _f.Screen.legendaryText!.text);
    }

    [Fact]
    public void A_claim_without_heroes_grants_the_reward_set_of_its_kind_shows_the_queue_popup_and_reads_the_state_again()
    {
        // One above the milestone of 30, so the claim leaves 31 - 30 = 1. That remainder shows the
        // milestone is subtracted, not the counter reset, and brings the reward tooltip back.
        _f.SetCount(kCommon, 31);
        GameGlobals.PendingRewards.Clear();

        _f.Run(() => _f.Screen.ClaimSummonReward(kCommon));

        var currencies = GameDefinitionAsset.Ins!.currencies;
        Assert.Equal([(currencies[3].id, "500"), (currencies[13].id, "1")],
            GameGlobals.PendingRewards.Select(entry => (entry.currency!.id, entry.currency.AmountText)));
        Assert.NotEmpty(World.FindAll<UIRewardQueuePopup>());
        Assert.Null(_f.Reveal);
        Assert.Equal(1, GameService.SummonUserInfo!.commonCount);
        Assert.Equal("1" + ScrollSummonView.kSeparator + "30", _f.Screen.commonText!.text);
        Assert.True(_f.Screen.commonRewardTooltip!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_claim_shows_the_claim_failure_and_grants_nothing()
    {
        // One short of the epic milestone of 20, so the backend refuses the claim.
        _f.SetCount(kEpic, 19);
        GameGlobals.PendingRewards.Clear();
        // Comparing whole snapshots of the player catches a change to any data they cover, not
        // only to the scrolls.
        var before = _f.Player.Snapshot();

        _f.Run(() => _f.Screen.ClaimSummonReward(kEpic));

        Assert.Equal((Text(ScrollSummonView.kErrorTitle), Text(ScrollSummonView.kClaimFailedText)), Assert.Single(Messages()));
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.Equal(before, _f.Player.Snapshot());
        Assert.Equal(19, GameService.SummonUserInfo!.epicCount);
    }

    /// <summary>
    /// The threshold is a fixed 120 on a single counter. Three counters of 119 do not add up to it,
    /// and a milestone of 10, long passed at 119, does not light the badge either; one held scroll
    /// does so with all counters at 0.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 0, 0, 10, true)]
    [InlineData(0, 0, 120, 0, 500, true)]
    [InlineData(119, 119, 119, 0, 10, false)]
    [InlineData(119, 119, 119, 0, 500, false)]
    [InlineData(0, 0, 0, 1, 500, true)]
    public void The_lobby_badge_shows_with_a_held_scroll_or_a_counter_past_119_whatever_the_milestones(
        int common, int epic, int legendary, int scrolls, int milestone, bool shown)
    {
        _f.SetScrolls(0, 0, scrolls);
        GameService.SummonUserInfo = new SummonInfo
        {
            commonCount = common, epicCount = epic, legendaryCount = legendary,
            maxRewardCommon = milestone, maxRewardEpic = milestone, maxRewardLegendary = milestone,
        };
        var button = new SceneObject("Summon");
        // Kept inactive until notifyObj is assigned, so the component already has its badge object
        // when activation makes it check.
        button.SetActive(false);
        var badge = button.AddComponent<SummonLobbyBtn>();
        badge.notifyObj = new SceneObject("Badge");

        button.SetActive(true);
        Assert.Equal(shown, badge.notifyObj.ActiveSelf);

        // Gaining a scroll updates the active badge at once, with no further call.
        EpicScroll.Add(1);
        Assert.True(badge.notifyObj.ActiveSelf);
        // While inactive, the button no longer reacts to balance changes, so the badge keeps its
        // last state although the epic scrolls are gone.
        button.SetActive(false);
        EpicScroll.SetAmount(0);
        Assert.True(badge.notifyObj.ActiveSelf);
    }

    [Fact]
    public void A_treasure_scroll_entry_without_scrolls_is_grey_and_unpressable_until_shown_again_after_the_balance_rose()
    {
        _f.SetScrolls(3, 0, 0);
        var collection = HeroInventoryView.Build();
        collection.Tabs.FocusTab(1);
        var (common, epic) = (collection.ScrollItems[0], collection.ScrollItems[1]);
        // The common entry has scrolls, so its colour serves as the normal one the epic entry must
        // return to.
        var normal = common.btnImage!.color;

        Assert.Equal(epic.grayScaleColor, epic.btnImage!.color);
        Assert.False(epic.useBtn!.IsInteractable());
        Assert.True(common.useBtn!.IsInteractable());

        // Raising the balance does not refresh an entry that is already on screen; leaving the tab
        // and coming back does.
        EpicScroll.SetAmount(2);
        Assert.False(epic.useBtn.IsInteractable());
        collection.Tabs.FocusTab(0);
        collection.Tabs.FocusTab(1);
        Assert.Equal(normal, epic.btnImage.color);
        Assert.True(epic.useBtn.IsInteractable());

        // The summon screen is hidden first, so that its being visible afterwards can only come
        // from the click.
        _f.Screen.View.Hide(instant: true);
        epic.useBtn.Click();
        Assert.True(_f.Screen.View.IsVisible);
    }

    [Fact]
    public void The_main_scenes_summon_button_shows_its_badge_while_scrolls_are_held_and_opens_the_summon_screen()
    {
        // The scenes must be registered before MainScene can be loaded by name. The steps and the
        // wait on the shop's Settled let the lobby finish loading before its button is looked up.
        BootScene.Register();
        _f.Backend.Host.World.LoadScene(MainScene.Name);
        _f.Backend.Host.Step(2);
        _f.Run(() => World.FindAll<LobbyView>().Single().GetComponentInChildren<ShopManager>(true)!.Settled);
        var summon = World.FindAll<SummonLobbyBtn>().Single();
        Assert.True(summon.notifyObj!.ActiveSelf);

        // The badge goes out only when no scrolls are left, so both balances are cleared before it
        // is checked.
        CommonScroll.SetAmount(0);
        EpicScroll.SetAmount(0);
        Assert.False(summon.notifyObj.ActiveSelf);

        summon.GetComponent<Button>()!.Click();
        Assert.True(UiSystem.Require().Views.Find(ScrollSummonView.kViewName)!.IsVisible);
    }
}
