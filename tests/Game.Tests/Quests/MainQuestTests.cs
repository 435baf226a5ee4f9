/*
 * Covers the main-quest button's badge, a single quest view and the popup's claim, each with as
 * little set up as it needs. Badge tests arm the list route with a written answer and build the
 * button by hand, and the view tests pass data straight to SetData without a backend call. Claim
 * tests open the real popup after the quest list has been read, click, and wait for the task the
 * view exposes. Afterwards they compare the calls counted, the pending rewards and the next quest
 * listed.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.liveops.quests;
using game.liveops.rewards;
using game.lobby.popups;
using Game.Tests.Services;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Quests;

/// <summary>
/// The main quests: the lobby button's badge over the listed quests, one quest view's progress, texts and reward
/// items, and the popup's claims over loopback on the local backend, whose first chain pays 200 gold for one win.
/// </summary>
[ServicesHost]
public sealed class MainQuestTests : IDisposable
{
    private const string kListRoute = "quest/main";
    private const string kClaimRoute = "quest/main/claim";

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly UiDriver _ui;

    public MainQuestTests() => _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives

    public void Dispose() => _clocked.Dispose();

    private LocalBackend Backend => _clocked.Backend;

    private BackendFaults Faults => Backend.Services.Backend.Faults;

    /// <summary>
    /// The booleans are written out because JSON needs lower-case words, while C# would format them
    /// as True and False.
    /// </summary>
    private static string Quest(bool isClaim, bool final) =>
        $$"""{"mainID":1,"subID":1,"progress":0,"totalSuccess":"1","description":"d","isClaim":{{(isClaim ? "true" : "false")}},"final":{{(final ? "true" : "false")}},"reward":[]}""";

    private (MainQuestButton Button, SceneObject Badge) Button(bool badgeShown)
    {
        var badge = new SceneObject("Badge");
        badge.SetActive(badgeShown);
        var button = new SceneObject("Main quest button");
        // Kept inactive until notifyObj is set, so the component is not enabled without its badge.
        button.SetActive(false);
        var component = button.AddComponent<MainQuestButton>();
        component.notifyObj = badge;
        button.SetActive(true);
        GameBroker.Notify(MainQuestNames.kMainQuestScope);
        _ui.Host.RunUntil(() => component.Checking is not null, 60, "the badge check starts");
        // Waited out in real time, so a slow backend is not outrun by a count of frames.
        while (component.Checking is { IsCompleted: false } check)
        {
            // Checking is read again on each pass, so a check that has replaced the one just
            // waited for is waited for too.
            _ui.Host.Wait(check);
        }
        return (component, badge);
    }

    /// <summary>
    /// Being ready is not enough: two quests that are ready but final give no badge. In the last
    /// row a single ready, non-final quest among others is enough.
    /// </summary>
    public static TheoryData<string, bool> Lists => new()
    {
        { "[]", false },
        { $"[{Quest(true, true)},{Quest(true, true)}]", false },
        { $"[{Quest(false, false)}]", false },
        { $"[{Quest(true, false)}]", true },
        { $"[{Quest(true, true)},{Quest(false, false)},{Quest(true, false)}]", true },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_badge_shows_exactly_while_some_listed_quest_is_ready_and_not_final(string list, bool shown)
    {
        Faults.Arm(kListRoute, BackendFault.Body(200, $$"""{"code":0,"data":{{list}}}"""));

        // The badge starts in the opposite state, so a check that did nothing would fail.
        var (_, badge) = Button(!shown);

        Assert.Equal(shown, badge.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_or_failed_list_leaves_the_badge_as_it_was(bool shown)
    {
        // The request itself succeeds and only the code in the body reports failure. Both starting
        // states are tried, so neither hiding nor showing the badge would pass.
        Faults.Arm(kListRoute, BackendFault.Body(200, $$"""{"code":500,"data":[]}"""));

        var (_, badge) = Button(shown);

        Assert.Equal(shown, badge.ActiveSelf);
    }

    /// <summary>
    /// Wires by hand only the parts SetData uses in these tests, with the text parameters on the
    /// same object as the description.
    /// </summary>
    private static UIMainQuest View()
    {
        var root = new SceneObject("Quest");
        var view = root.AddComponent<UIMainQuest>();
        view.descriptionText = new SceneObject("Description").AddComponent<TextLabel>();
        view.questParams = view.descriptionText.SceneObject.AddComponent<LocalizedText>();
        view.progressor = new SceneObject("Bar").AddComponent<Slider>();
        view.rewardGroup = new SceneObject("Rewards");
        var template = new SceneObject("Reward");
        view.rewardItem = template.AddComponent<UIMainQuestRewardItem>();
        view.rewardItem.text = template.AddComponent<TextLabel>();
        // The template stays hidden, so that only the items made from it count as shown.
        template.SetActive(false);
        return view;
    }

    private static MainQuestData Data(string totalSuccess, int progress, bool isClaim, params (ItemType Kind, string Data)[] rewards) => new()
    {
        mainID = 1,
        subID = 1,
        totalSuccess = totalSuccess,
        progress = progress,
        isClaim = isClaim,
        description = "main_quest_wins",
        reward = [.. rewards.Select(static reward => new ServerReward { itemId = (int)reward.Kind, data = reward.Data })],
    };

    /// <summary>
    /// For a plain goal of 10 the bar shows 4, or the full 10 once ready. For "hero_25" and
    /// "hero_25_3" the text count is the second piece, 25, but the bar only runs from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData("10", 4, false, 10, 4, "10")]
    [InlineData("10", 4, true, 10, 10, "10")]
    [InlineData("hero_25", 0, false, 1, 0, "25")]
    [InlineData("hero_25_3", 0, true, 1, 1, "25")]
    public void The_bar_runs_to_the_target_and_is_full_once_ready_and_a_compound_goal_counts_its_second_piece(
        string totalSuccess, int progress, bool isClaim, float max, float value, string count)
    {
        var view = View();

        view.SetData(Data(totalSuccess, progress, isClaim));

        Assert.Equal((0f, max, value), (view.progressor!.minValue, view.progressor.maxValue, view.progressor.value));
        Assert.Equal(count, view.questParams!.Parameters[MainQuestNames.kCountParameter]);
        // The value parameter is set only for plain goals; a goal with an underscore must leave it
        // out.
        Assert.Equal(!totalSuccess.Contains('_', StringComparison.Ordinal), view.questParams.Parameters.ContainsKey(MainQuestNames.kValueParameter));
    }

    [Fact]
    public void Progress_rewards_share_one_last_item_after_the_others_in_list_order_and_a_new_quest_replaces_the_items()
    {
        var view = View();
        // Leaves an x300 item behind, which the next SetData has to remove.
        view.SetData(Data("1", 0, false, (ItemType.IGC, "300")));

        view.SetData(Data("1", 0, false,
            (ItemType.ProgressUser, "1"), (ItemType.IGC, "200"), (ItemType.ProgressUser, "7"), (ItemType.ECGC, "5"), (ItemType.ProgressUser, "1")));

        var shown = view.rewardGroup!.GetChildren(true).Where(static child => child.ActiveSelf).Select(static child => child.GetComponent<UIMainQuestRewardItem>()!.text!.text);
        // The last item counts the progress rewards and does not add them up: three entries give
        // x3, although their data of 1, 7 and 1 would sum to 9.
        Assert.Equal(["x200", "x5", "x3"], shown);
    }

    private UIMainQuest OpenFirstQuest()
    {
        // The list is read before the popup opens, so it has quests to show.
        Backend.Run(GameService.GetListMainQuest);
        MainQuestPopup.Show();
        _ui.Seconds(1);
        return World.FindFirst<MainQuestPopup>()!.questContainer!.GetChildren(true).First(static child => child.ActiveSelf).GetComponent<UIMainQuest>()!;
    }

    private void WaitClaim(UIMainQuest view)
    {
        // The claim may start some frames after the click, so Claiming is awaited before its task
        // is waited out.
        _ui.Host.RunUntil(() => view.Claiming is not null, 60, "the claim starts");
        _ui.Host.Wait(view.Claiming!);
        _ui.Seconds(1);
    }

    [Fact]
    public void A_refused_claim_grants_nothing_and_leaves_the_quest_claimable()
    {
        // The armed list calls the quest ready although the backend has counted no win, so the
        // button can be clicked and the refusal is the backend's own.
        Faults.Arm(kListRoute, BackendFault.Body(200, $$"""{"code":0,"data":[{{Quest(true, false)}}]}"""));
        var view = OpenFirstQuest();

        view.claimButton!.Click();
        WaitClaim(view);

        Assert.Equal(1, Backend.Calls(kClaimRoute));
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.True(view.claimButton.interactable);
        // The loading popup has to be gone after a refusal too, or it would stay over the quest
        // list.
        Assert.Null(LoadingBuyPopup.Instance);
        Assert.Null(World.FindFirst<UIRewardPopup>());
    }

    [Fact]
    public void A_double_click_claims_once_shows_the_reward_and_the_next_step_and_a_repeated_claim_is_refused()
    {
        // One win is all the first step asks for.
        _clocked.Service.Quests.Count(_clocked.Player.UserId, QuestGoals.MatchWon);
        var view = OpenFirstQuest();

        view.claimButton!.Click();
        Assert.False(view.claimButton.interactable);
        // No frame runs between the two clicks, so the second arrives while the first claim is
        // still open.
        view.claimButton.Click();
        WaitClaim(view);

        Assert.Equal(1, Backend.Calls(kClaimRoute));
        Assert.Equal([200], GameGlobals.PendingRewards.Select(static entry => entry.RandomAmount));
        Assert.NotNull(World.FindFirst<UIRewardPopup>());
        Assert.Null(LoadingBuyPopup.Instance);
        // Looked up again because the list is shown anew after the claim and the earlier view may
        // no longer be in it.
        var first = World.FindFirst<MainQuestPopup>()!.questContainer!.GetChildren(true).First(static child => child.ActiveSelf).GetComponent<UIMainQuest>()!;
        // The chain has moved from step 1 to step 2, which is not yet earned and so cannot be
        // claimed.
        Assert.Equal((1, 2), (GameService.MainQuestDatas![0].mainID, GameService.MainQuestDatas[0].subID));
        Assert.False(first.claimButton!.interactable);
        Assert.NotEqual(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimMainQuest(1, 1)).code);
    }
}
