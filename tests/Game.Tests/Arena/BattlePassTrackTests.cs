using Engine;
using Engine.Tests.UI;
using Game.Tests.GameCore;
using kolra;
using static Game.Tests.Arena.ArenaFixture;

namespace Game.Tests.Arena;

/// <summary>The battle pass track on the recycling list: completed levels, their lanes, the final reward and the focus.</summary>
public sealed class BattlePassTrackTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public BattlePassTrackTests()
    {
        _ui.Host.World.Clock.Wall = new EngineWallClock(_ui.Host.World.Clock, new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        GlobalConfig.SelectedProfile = new ProfileConfig { syncArena = false, storeRemoteData = false };
        ArenaFixture.Install();
        _ui.Host.Wait(UserArena.Ins.CheckSeason);
    }

    public void Dispose() => _ui.Dispose();

    private BattlePassScene Open()
    {
        var scene = BattlePassScene.Build();
        _ui.Frames(2);
        return scene;
    }

    private static BattlePassViewHolder FinalItem(BattlePassScene scene) =>
        scene.List.ActiveCells.Values.Cast<BattlePassViewHolder>().Single(static holder => holder.FinalReward is not null);

    private static bool Shown(SceneObject? node) => node!.ActiveSelf;

    private static (bool Locked, bool Claim, bool Claimed) State(UIBaseRewardNode node) =>
        (Shown(node.lockedNode), Shown(node.claimNode), Shown(node.claimedNode));

    [Fact]
    public void At_level_one_nothing_is_completed_every_lane_is_locked_and_the_focus_is_the_first_item()
    {
        var scene = Open();

        var levels = scene.ShownLevels();
        Assert.NotEmpty(levels);
        Assert.All(levels.Values, level => Assert.False(Shown(level.unlockNode) || Shown(level.lastestUnlockNode)));
        Assert.All(levels.Values, level => Assert.Equal((true, false, false), State(level.reward!)));
        Assert.Equal(0, BattlePassTrack.FocusIndex);
        Assert.Equal(6, scene.List.CellCount);
    }

    [Fact]
    public void Passed_levels_are_claimable_on_the_free_lane_claimed_after_a_claim_and_premium_bought_later_opens_their_premium_lane()
    {
        SetTokens(260);
        var scene = Open();
        var levels = scene.ShownLevels();
        Assert.Equal((true, true, false), (Shown(levels[1].unlockNode), Shown(levels[2].lastestUnlockNode), Shown(levels[3].unlockNode)));
        Assert.Equal((false, true, false), State(levels[1].reward!));
        Assert.Equal((true, false, false), State(levels[1].premiumReward!));
        var gold = GoldBalance;

        levels[1].reward!.claimButton!.Click();
        BuyPremium();
        _ui.Frame();

        levels = scene.ShownLevels();
        Assert.Equal(gold + 10, GoldBalance);
        Assert.Equal((false, false, true), State(levels[1].reward!));
        Assert.Equal((false, true, false), State(levels[1].premiumReward!));
        Assert.Equal((false, true, false), State(levels[2].premiumReward!));
        Assert.Equal((true, false, false), State(levels[3].premiumReward!));
    }

    [Fact]
    public void Past_every_level_the_focus_is_the_final_reward_which_lights_while_it_can_be_claimed()
    {
        SetTokens(650);
        var scene = Open();
        Assert.Equal(5, BattlePassTrack.FocusIndex);

        var final = FinalItem(scene);
        Assert.True(final.FinalReward!.Claimable);
        Assert.True(Shown(final.FinalReward.highlightNode));
        Assert.False(Shown(final.levelNode!.SceneObject));

        final.FinalReward.claimButton!.Click();
        _ui.Frame();

        Assert.Equal((7, 0), (UserArena.Ins.Level, UserArena.Ins.EXP));
        Assert.False(Shown(FinalItem(scene).FinalReward!.highlightNode));
        Assert.Equal(5, BattlePassTrack.FocusIndex);
    }

    [Fact]
    public void An_item_that_showed_the_final_reward_drops_it_when_it_is_reused_for_a_level()
    {
        var holder = new SceneObject("Item").AddComponent<BattlePassViewHolder>();
        holder.levelNode = new SceneObject("Level").AddComponent<UIBattlePassLevel>();
        holder.levelNode.Transform.SetParent(holder.Transform);
        var template = new SceneObject("Final").AddComponent<UIBattlePassFinalReward>();

        holder.SetFinalReward(template, ArenaAsset.Ins!.finalLevel.reward);
        var final = holder.FinalReward!;
        holder.SetData(ArenaAsset.Ins.levels[0]);
        _ui.Frame();

        Assert.Null(holder.FinalReward);
        Assert.False(final.IsAlive());
        Assert.True(Shown(holder.levelNode.SceneObject));
    }
}
