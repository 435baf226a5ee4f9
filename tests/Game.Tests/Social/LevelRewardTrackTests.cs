/*
 * Loads level records into the game client, builds the reward track from them and checks its
 * cells, its scroll position and its claims. A test sets the level in one of two ways. Record
 * feeds the client a prepared answer and leaves the stored account alone, which suits display
 * tests and a claim the backend must refuse; updating the stored account makes both sides agree,
 * which a granted claim needs. Either way the record has to be loaded before Track or
 * SidewaysTrack builds the list. Cell then binds one row, and Claim clicks it and waits for the
 * outcome.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game.shop.currencies;
using game.social.profile;
using Game.Tests.Services;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Social;

/// <summary>
/// The account level reward track over loopback: the rows of the backend's level record, what each cell offers at
/// the player's level, and claims the backend takes or refuses.
/// </summary>
[ServicesHost]
public sealed class LevelRewardTrackTests : IDisposable
{
    private const string LevelRoute = "level/rewards";

    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;

    public LevelRewardTrackTests()
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        // The login has to come before the account helper is made, and Dispose releases the two in
        // the reverse order.
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    private BackendService Service => _backend.Services.Backend;

    private static IReadOnlyList<UiPopup> Popups => UiSystem.Require().Popups.Visible;

    /// <summary>Reads a level record of the given level, experience and premium with that many gold entries on each track.</summary>
    private void Record(int level, int experience, bool premium, int entries, int? premiumEntries = null)
    {
        // Entry i carries the code i + 2, so the first cell holds the reward for reaching level 2,
        // and cell n the code n + 1. The gold rises by ten per entry: 10, 20, 30.
        static string Track(int count) => "[" + string.Join(',', Enumerable.Range(0, count).Select(i =>
            $$"""{"code":{{i + 2}},"isClaim":false,"reward":[{"_id":"r{{i}}","itemId":0,"data":"{{(i + 1) * 10}}"}]}""")) + "]";
        // Only the answer on this route is replaced. The stored account keeps its own level and
        // claims, so a later claim is judged by those and not by the numbers given here.
        Service.Faults.Arm(LevelRoute, BackendFault.Body(200,
            $$"""{"code":0,"level":{{level}},"experience":{{experience}},"premium":{{(premium ? "true" : "false")}},"data":{{Track(entries)}},"dataPremium":{{Track(premiumEntries ?? entries)}}}"""));
        _backend.Run(GameService.GetListRewardLevel);
    }

    private UserProfileListController Track()
    {
        var canvas = UiFactory.Canvas("Track");
        var list = canvas.SceneObject.AddComponent<UserProfileListController>();
        list.cellViewTemplate = UserProfileCellLook.Build(canvas, list.elementWidth, UiLook.Default);
        // The frames let the list start and read the loaded record; callers use userLevelList
        // straight after this. The template must be set by then.
        _backend.Host.Step(2);
        return list;
    }

    /// <summary>The track in a list that scrolls sideways, its viewport 640 wide (about a cell and a half).</summary>
    private UserProfileListController SidewaysTrack()
    {
        var canvas = UiFactory.Canvas("Track");
        var scroll = UiFactory.ScrollView(canvas, "Levels", vertical: false);
        // The 16 added to each side length go to the scroll view's border, leaving a viewport of
        // 640. The expected position at the last level depends on that width.
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SidewaysViewport + 16, UserProfileCellLook.kHeight + 16));
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        (recycling.scrollRect, recycling.horizontal) = (scroll, true);
        var list = canvas.SceneObject.AddComponent<UserProfileListController>();
        // Assigned before the first frame, so the track starts with this sideways list as its
        // scroller.
        list.scroller = recycling;
        list.cellViewTemplate = UserProfileCellLook.Build(canvas, list.elementWidth, UiLook.Default);
        _backend.Host.Step(2);
        return list;
    }

    private const float SidewaysViewport = 640;

    private UserProfileCellView Cell(UserProfileListController track, int level)
    {
        // A separate copy of the template, bound by hand, lets a test look at any level whether or
        // not the list has scrolled to it. Levels count from 1 and rows from 0.
        var cell = World.Instantiate(track.cellViewTemplate!, track.Transform);
        cell.SceneObject.SetActive(true);
        cell.SetData(track.userLevelList[level - 1]);
        _backend.Host.Step(1);
        return cell;
    }

    private void Claim(UserProfileCellView cell, Button button)
    {
        button.Click();
        // The click sets Claiming, so it must come first. The task covers the exchange with the
        // backend, and the two frames after it give popups and button states time to appear.
        _backend.Run(() => cell.Claiming!);
        _backend.Host.Step(2);
    }

    /// <summary>At level 5 cells 1 to 4 are passed, 5 shows the progress, 6 on are future; without premium no premium claim is offered.</summary>
    [Theory]
    [InlineData(1, true, 1f, false)]
    [InlineData(4, true, 1f, false)]
    [InlineData(5, false, 0.5f, true)]
    [InlineData(6, false, 0f, false)]
    [InlineData(8, false, 0f, false)]
    public void A_cell_offers_its_free_claim_only_below_the_players_level(int level, bool claimable, float bar, bool progressShown)
    {
        // Level 5 with 35 experience gives a total of 165, so the level began at 130. The next one
        // starts at 200, 70 further on, and 35 of 70 fills the bar to 0.5.
        Record(level: 5, experience: 35, premium: false, entries: 8);
        var cell = Cell(Track(), level);

        Assert.Equal(claimable, cell.FreeClaimBtn!.interactable);
        Assert.Equal(claimable ? cell.canClaimColor : cell.freeRewardColor, cell.FreeRewardImage!.color);
        Assert.Equal(claimable, cell.FreeShiny!.ActiveSelf);
        // Holds for the passed levels as well, because the record was read without premium.
        Assert.False(cell.PremiumClaimBtn!.interactable);
        Assert.Equal(cell.premiumRewardColor, cell.PremiumRewardImage!.color);
        Assert.Equal(bar, cell.Progress);
        Assert.Equal(progressShown, cell.progress!.SceneObject.ActiveSelf);
        if (progressShown)
        {
            Assert.Equal("165 / 200", cell.progress.text);
        }
    }

    /// <summary>
    /// The track opens with its content at (0.2 − level) × 440 across, without motion: level 1 at the start, the last
    /// level no further than the content's end; the cells lie left to right along the list.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0, 1)]
    [InlineData(2, 1.8f * 440, 1, 3)]
    [InlineData(5, 4.8f * 440, 4, 6)]
    [InlineData(8, 8 * 440 - SidewaysViewport, 6, 7)]
    public void The_track_opens_sideways_at_the_players_level(int level, float position, int firstShown, int lastShown)
    {
        // At level 5 the list starts at 4.8 × 440 = 2112 and shows up to 2752, which touches cells
        // 4 to 6. At level 8 the formula would give 3432, but 8 cells are 3520 wide, so the
        // position stops at 3520 − 640 = 2880.
        Record(level, experience: 0, premium: false, entries: 8);
        var track = SidewaysTrack();
        _backend.Host.Step(5);

        var list = (RecyclingList)track.scroller!;
        Assert.Equal(position, list.ScrollPosition, 0.01f);
        Assert.Equal(Enumerable.Range(firstShown, lastShown - firstShown + 1), list.ActiveCells.Keys.Order());
        // The active cells come from a dictionary, so they are sorted by index before neighbours
        // are compared. Each must lie exactly one element width to the right of the one before, at
        // the same height.
        var shown = list.ActiveCells.Values.OrderBy(cell => cell.Index).Select(cell => cell.GetComponent<RectTransform>()!.anchoredPosition).ToList();
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal((pair.First.X + track.elementWidth, pair.First.Y), (pair.Second.X, pair.Second.Y)));
    }

    [Fact]
    public void A_passed_row_without_a_premium_entry_offers_no_premium_claim_even_with_premium()
    {
        // Levels 2 and 3 are both passed and premium is on, so the missing third premium entry is
        // the only difference between the two cells. The longer free track still sets the number
        // of rows, 8.
        Record(level: 5, experience: 0, premium: true, entries: 8, premiumEntries: 2);
        var track = Track();

        Assert.True(Cell(track, 2).PremiumClaimBtn!.interactable);
        Assert.False(Cell(track, 3).PremiumClaimBtn!.interactable);
        Assert.Equal(8, track.userLevelList.Count);
    }

    [Fact]
    public void Thirty_entries_on_each_track_make_thirty_rows_and_only_the_last_shows_level_31_and_its_total()
    {
        Record(level: 1, experience: 0, premium: true, entries: 30);
        var track = Track();
        var first = Cell(track, 1);
        var twentyNinth = Cell(track, 29);
        var last = Cell(track, 30);

        Assert.Equal(30, track.userLevelList.Count);
        Assert.Equal([30], track.userLevelList.Where(row => row.isLast).Select(row => row.level));
        Assert.Equal(Localization.Get(UserProfileCellView.kFirstLevelTerm), first.textCurExp!.text);
        // Guards the line above: if the term had no translation and came back unchanged, both
        // sides would be equal and the comparison would prove nothing.
        Assert.NotEqual(UserProfileCellView.kFirstLevelTerm, first.textCurExp.text);
        Assert.False(twentyNinth.textNextLevel!.SceneObject.ActiveSelf);
        Assert.True(last.textNextLevel!.SceneObject.ActiveSelf);
        // The last row is the only one with a level after it to name, since no further cell
        // follows to show level 31 and its total.
        Assert.Equal(("Lv. 30", "Lv. 31", "48685"), (last.textLevel!.text, last.textNextLevel.text, last.textNextExp!.text));
    }

    [Fact]
    public void Claiming_cell_3_free_claims_level_4_on_the_free_track_grants_it_and_marks_it()
    {
        // Set in the stored account and only then fetched, so the level the client shows is also
        // the one the backend checks the claim against.
        Service.Accounts.Update(_player.UserId, account => account.Level = 5);
        _backend.Run(GameService.GetListRewardLevel);
        var track = Track();
        var cell = Cell(track, 3);

        Claim(cell, cell.FreeClaimBtn!);

        // Cell 3 claims code 4, so the backend stores 4 while the client's entry and row sit at
        // index 2. The server's list, the client's record and the track's row are separate states,
        // and all three have to change.
        Assert.Equal([4], Service.Documents.Player<LevelRewardState>(_player.UserId).ClaimedFree);
        Assert.Equal(4, GameGlobals.ClaimedRewardLevel);
        Assert.True(GameService.UserLevelData!.data[2].isClaim);
        Assert.True(track.userLevelList[2].freeClaimed);
        Assert.Contains(Popups, popup => popup.GetComponent<UIRewardPopup>() is not null);
        Assert.False(cell.FreeClaimBtn!.interactable);
    }

    [Fact]
    public void A_refused_claim_grants_and_marks_nothing_tells_the_player_and_offers_the_claim_again()
    {
        // Only the client is told level 5; the stored account is not raised. The cell therefore
        // offers the claim, and the backend turns it down.
        Record(level: 5, experience: 0, premium: false, entries: 8);
        var track = Track();
        var cell = Cell(track, 3);
        // Read before the click, so that a reward added too early, before the backend answers,
        // would show as a difference.
        var gold = IGC.Value;

        Claim(cell, cell.FreeClaimBtn!);

        Assert.Empty(Service.Documents.Player<LevelRewardState>(_player.UserId).ClaimedFree);
        Assert.Equal(gold, IGC.Value);
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.False(track.userLevelList[2].freeClaimed || GameService.UserLevelData!.data[2].isClaim);
        // The button has to come back after the refusal, or the player could not try again without
        // reopening the track.
        Assert.True(cell.FreeClaimBtn!.interactable);
        Assert.Contains(Popups, popup => popup.GetComponent<ConfirmationPopup>()?.titleText?.text == Localization.Get(UserProfileCellView.kClaimFailedTitleTerm));
        Assert.DoesNotContain(Popups, popup => popup.GetComponent<UIRewardPopup>() is not null);
    }

    [Fact]
    public void A_premium_claim_of_an_owned_emoji_shows_the_reward_then_the_gold_given_instead()
    {
        Service.Accounts.Update(_player.UserId, account => account.Level = 5);
        // Premium is stored on the player's reward state, apart from the account's level; the
        // claim needs both, and the fetch after them brings both to the client.
        Service.Documents.UpdatePlayer<LevelRewardState>(_player.UserId, state => state.Premium = true);
        _backend.Run(GameService.GetListRewardLevel);
        // Prepares the answer for an emoji the player already owns, with 150 gold in its place, so
        // the test needs no owned emoji in the stored data.
        Service.Faults.Arm("emoji/reward", BackendFault.Body(200, """{"code":1,"data":{"emojiID":"4","igcReplace":150}}"""));
        var cell = Cell(Track(), 2);

        Claim(cell, cell.PremiumClaimBtn!);
        var reward = Assert.Single(Popups, popup => popup.GetComponent<UIRewardPopup>() is not null);
        // Recorded while the reward is still open, because hiding it changes the visible popups.
        // The message about the gold must not be up yet; it may come only after the reward is
        // closed.
        var replacedFirst = Popups.Any(popup => popup.GetComponent<ConfirmationPopup>() is not null);
        reward.GetComponent<UIRewardPopup>()!.Hide();
        // Gives the reward popup time to close and the message that follows it time to open.
        _backend.Host.Step(30);

        Assert.False(replacedFirst);
        Assert.Equal([3], Service.Documents.Player<LevelRewardState>(_player.UserId).ClaimedPremium);
        var info = Assert.Single(Popups, popup => popup.GetComponent<ConfirmationPopup>() is not null).GetComponent<ConfirmationPopup>()!;
        Assert.Contains("150", info.descriptionText!.text);
    }
}
