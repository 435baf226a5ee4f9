/*
 * Runs each scenario against two builds of the battle pass list and expects the same behaviour
 * from both. The scroller flag picks the build; Levels and Final then hide the difference by
 * mapping either kind of item to the same nodes, so the assertions are written once. The
 * constructor starts season one on a fixed clock, tests set the token stat to reach a level, and
 * Open builds the screen and fixes the view's size. Changes to the pass reach the shown items
 * through frames, so tests advance one before reading them and look the items up again, since a
 * reload may reuse them.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.GameCore;
using game.liveops.battle_pass;
using kolra;
using kolra.meta.progress;
using kolra.ui.meta.arena;
using kolra.ui.meta.rewards;
using static Game.Tests.Arena.ArenaFixture;

namespace Game.Tests.Arena;

/// <summary>
/// Both battle pass tracks (view holders, and cells with their own data source) in a view 300 high: completed levels,
/// their lanes, the final reward, the focus and the levels' show animations.
/// </summary>
public sealed class BattlePassTrackTests : IDisposable
{
    private const float kViewHeight = 300;

    private readonly UiDriver _ui = new();

    public BattlePassTrackTests()
    {
        _ui.Host.World.Clock.Wall = new EngineWallClock(_ui.Host.World.Clock, new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        GlobalConfig.SelectedProfile = new ProfileConfig { syncArena = false, storeRemoteData = false };
        ArenaFixture.Install();
        // The season has to be running before a test sets tokens, because without one they give no
        // EXP.
        _ui.Host.Wait(UserArena.Ins.CheckSeason);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>What a shown level item or level cell holds, whichever track shows it.</summary>
    private sealed record Shown(SceneObject Unlock, SceneObject Latest, UIBattlePassReward Free, UIBattlePassReward Premium, UiTweenAnimation[] Fades);

    private BattlePassScreen Open(bool scroller)
    {
        var scene = BattlePassScreen.Build(scroller);
        // The fixed view height decides which items are shown and where the focus lands, and
        // FocusedAt takes half of it. Two frames then let the list lay itself out.
        scene.List.scrollRect!.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(20, -170), new Vector2(600, kViewHeight));
        _ui.Frames(2);
        return scene;
    }

    /// <summary>
    /// A null Scroller means the list is made of view holders; otherwise its items are cells.
    /// Either way the key is the level number, and only levels currently on screen are in the
    /// result.
    /// </summary>
    private static Dictionary<int, Shown> Levels(BattlePassScreen scene) => scene.Scroller is null
        ? Enumerable.ToDictionary(scene.ShownLevels(), static pair => pair.Key, static pair =>
            new Shown(pair.Value.unlockNode!, pair.Value.lastestUnlockNode!, pair.Value.reward!, pair.Value.premiumReward!, pair.Value.showAnimations))
        : Enumerable.ToDictionary(scene.ShownCells(), static pair => pair.Key, static pair =>
            new Shown(pair.Value.unlockNode!, pair.Value.lastestUnlockNode!, pair.Value.reward!, pair.Value.premiumReward!, pair.Value.showAnimations));

    /// <summary>The final reward node on screen and the highlight its item shows.</summary>
    private static (UIBattlePassFinalReward Node, SceneObject Highlight) Final(BattlePassScreen scene)
    {
        if (scene.Scroller is null)
        {
            var holder = scene.List.ActiveCells.Values.Cast<BattlePassViewHolder>().Single(static holder => holder.FinalReward is not null);
            // A view holder can show a level or the final reward, so its level part must be off
            // here, and the highlight belongs to the reward node.
            Assert.False(holder.levelNode!.SceneObject.ActiveSelf);
            return (holder.FinalReward!, holder.FinalReward!.highlightNode!);
        }
        var cell = scene.List.ActiveCells.Values.OfType<UIBattlePassFinalCell>().Single();
        // In this build the highlight sits on the cell rather than on the reward, so it is checked
        // against the cell's own claim state before it is returned.
        Assert.Equal(cell.CanClaim, cell.highlightNode!.ActiveSelf);
        return ((UIBattlePassFinalReward)cell.reward!, cell.highlightNode);
    }

    /// <summary>Where the content stands when item <paramref name="index"/> starts at the middle of the view.</summary>
    private static float FocusedAt(BattlePassScreen scene, int index) =>
        6 + index * (BattlePassScreen.kLevelHeight + 6) - scene.List.scrollRect!.Viewport.Size.Y / 2;

    private static bool On(SceneObject node) => node.ActiveSelf;

    /// <summary>
    /// A lane shows one of three states, read in the order locked, claimable, claimed; comparing
    /// all three flags also catches two being on at once.
    /// </summary>
    private static (bool Locked, bool Claim, bool Claimed) State(UIBaseRewardNode node) =>
        (On(node.lockedNode!), On(node.claimNode!), On(node.claimedNode!));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_level_one_nothing_is_completed_every_lane_is_locked_and_the_focus_is_the_first_item(bool scroller)
    {
        var scene = Open(scroller);

        var levels = Levels(scene);
        Assert.Contains(1, levels.Keys);
        Assert.All(levels.Values, level => Assert.False(On(level.Unlock) || On(level.Latest)));
        Assert.All(levels.Values, level => Assert.Equal((true, false, false), State(level.Free)));
        Assert.All(levels.Values, level => Assert.Equal((true, false, false), State(level.Premium)));
        Assert.Equal(0, BattlePassTrack.FocusIndex);
        // Centring item 0 would need 6 - 150 = -144, which is before the start of the content, so
        // the list stays at 0.
        Assert.Equal(0, scene.List.scrollRect!.content!.anchoredPosition.Y);
        // Five levels and the final reward make six items.
        Assert.Equal(6, scene.List.CellCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Passed_levels_are_claimable_on_the_free_lane_claimed_after_a_claim_and_premium_bought_later_opens_their_premium_lane(bool scroller)
    {
        // 260 tokens pass levels 1 and 2 and leave the player at level 3, whose item has index 2
        // and so takes the focus.
        SetTokens(260);
        var scene = Open(scroller);
        Assert.Equal(FocusedAt(scene, 2), scene.List.scrollRect!.content!.anchoredPosition.Y, 2);
        var levels = Levels(scene);
        // Level 1 counts as unlocked, level 2 carries the mark for the latest one passed, and
        // level 3, still in progress, has no unlock mark.
        Assert.Equal((true, true, false), (On(levels[1].Unlock), On(levels[2].Latest), On(levels[3].Unlock)));
        Assert.Equal((false, true, false), State(levels[1].Free));
        Assert.Equal((true, false, false), State(levels[1].Premium));
        var gold = GoldBalance;

        levels[1].Free.claimButton!.Click();
        // Read without a frame in between: the claimed state must show as soon as the click
        // returns, while the premium purchase below is given a frame.
        Assert.Equal((false, false, true), State(Levels(scene)[1].Free));
        BuyPremium();
        _ui.Frame();

        levels = Levels(scene);
        Assert.Equal(gold + 10, GoldBalance);
        Assert.Equal((false, false, true), State(levels[1].Free));
        Assert.Equal((false, true, false), State(levels[1].Premium));
        Assert.Equal((false, true, false), State(levels[2].Premium));
        // Premium opens only the lanes of passed levels, so level 3 stays locked even after the
        // purchase.
        Assert.Equal((true, false, false), State(levels[3].Premium));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_claim_that_reloads_the_track_every_shown_item_shows_its_own_level(bool scroller)
    {
        SetTokens(260);
        var scene = Open(scroller);

        Levels(scene)[2].Free.claimButton!.Click();
        _ui.Frame();

        var shown = scroller
            ? scene.ShownCells().Select(static pair => (pair.Key, pair.Value.levelText!.text, pair.Value.reward!.claimedNode!.ActiveSelf))
            : scene.ShownLevels().Select(static pair => (pair.Key, pair.Value.levelText!.text, pair.Value.reward!.claimedNode!.ActiveSelf));
        // The level text must match the item's key and only level 2 may look claimed. An item
        // reused by the reload that kept its earlier text or state would fail here.
        Assert.All(shown, static item => Assert.Equal((item.Key.ToString(), item.Key == 2), (item.text, item.ActiveSelf)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Past_every_level_the_focus_is_the_final_reward_which_lights_while_it_can_be_claimed(bool scroller)
    {
        // The five levels take 550 of the 650, and the remaining 100 EXP exceed the 50 the final
        // reward needs, so it can be claimed at once.
        SetTokens(650);
        var scene = Open(scroller);
        Assert.Equal(5, BattlePassTrack.FocusIndex);
        Assert.Equal(FocusedAt(scene, 5), scene.List.scrollRect!.content!.anchoredPosition.Y, 2);

        var (node, highlight) = Final(scene);
        Assert.True(node.Claimable);
        Assert.True(On(highlight));

        node.claimButton!.Click();
        _ui.Frame();

        Assert.Equal((7, 0), (UserArena.Ins.Level, UserArena.Ins.EXP));
        // The final item is looked up again after the frame, as the claim may have reloaded the
        // list and left the earlier highlight stale.
        Assert.False(On(Final(scene).Highlight));
        // The level is now 7 but the list has only six items, so the focus stays on the last
        // index.
        Assert.Equal(5, BattlePassTrack.FocusIndex);
    }

    /// <summary>The view holders play a level's show animation once per game; each scroller plays it once itself.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_level_fades_in_the_first_time_it_shows_and_not_again_when_the_pass_changes(bool scroller, bool againInAnotherList)
    {
        var scene = Open(scroller);
        var first = Levels(scene)[1];
        Assert.All(first.Fades, fade => Assert.True(fade.IsPlaying));
        // Level 5 must still be off screen at this point, or its fade could not be seen starting
        // for the first time after the scroll below.
        Assert.DoesNotContain(5, Levels(scene).Keys);
        _ui.Seconds(1);
        Assert.All(first.Fades, fade => Assert.False(fade.IsPlaying));

        // 20 tokens change the EXP without passing a level, so the shown items refresh but none
        // may fade in again.
        SetTokens(20);
        _ui.Frame();
        Assert.All(Levels(scene).Values.SelectMany(static level => level.Fades), fade => Assert.False(fade.IsPlaying));

        // A normalized position of 0 is the bottom of the list, which brings level 5 into view.
        scene.List.scrollRect!.verticalNormalizedPosition = 0;
        _ui.Frame();
        Assert.All(Levels(scene)[5].Fades, fade => Assert.True(fade.IsPlaying));

        World.Destroy(scene.Root.SceneObject);
        var second = Open(scroller);
        Assert.All(Levels(second)[1].Fades, fade => Assert.Equal(againInAnotherList, fade.IsPlaying));
    }

    [Fact]
    public void An_item_that_showed_the_final_reward_drops_it_when_it_is_reused_for_a_level()
    {
        // The holder is put together by hand, without a list, so its switch from final reward to
        // level can be driven directly.
        var holder = new SceneObject("Item").AddComponent<BattlePassViewHolder>();
        holder.levelNode = new SceneObject("Level").AddComponent<UIBattlePassLevel>();
        holder.levelNode.Transform.SetParent(holder.Transform);
        var template = new SceneObject("Final").AddComponent<UIBattlePassFinalReward>();

        holder.SetFinalReward(template, ArenaAsset.Ins!.finalLevel.reward);
        // A reference is kept because the holder gives up its own when it takes a level, and the
        // test still has to see that the reward object itself was destroyed.
        var final = holder.FinalReward!;
        holder.SetData(ArenaAsset.Ins.levels[0]);
        // Destruction is checked only after a frame has passed.
        _ui.Frame();

        Assert.Null(holder.FinalReward);
        Assert.False(final.IsAlive());
        Assert.True(On(holder.levelNode.SceneObject));
    }
}
