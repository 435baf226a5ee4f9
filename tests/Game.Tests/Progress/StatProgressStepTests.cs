/*
 * Checks the node of one step: how its free and premium lanes show as locked, claimable or
 * claimed, and what a claim changes. A test sets the trophy stat first, because the scene is built
 * around that value, then lets three frames pass so the lists have made their nodes. OpenStep
 * takes the node out of the road of cells, and State reduces a lane to three flags that are
 * compared as one tuple. The last test compares both kinds of road, built twice in the same game.
 */
using kolra.meta.progress.roads;
using kolra.ui.meta.rewards;
using kolra.userdata;
using static Game.Tests.Progress.RoadFixture;

namespace Game.Tests.Progress;

/// <summary>The node of one step (need 200 on a road of 0, 100, 200 and 300): its lanes' states and its claims.</summary>
public sealed class StatProgressStepTests : IDisposable
{
    /// <summary>
    /// Step ids count up from 100 in the order of the needs, so the third need, 200, belongs to id
    /// 102.
    /// </summary>
    private const int kStep = 102;

    private readonly RoadFixture _fixture = new([0, 100, 200, 300]);

    public void Dispose() => _fixture.Dispose();

    private UIStatProgress OpenStep(int trophies)
    {
        Set(Trophy, trophies);
        var scene = StatProgressRoadsScene.Build(Trophy);
        _fixture.Ui.Frames(3);
        return StatProgressRoadsScene.Shown(scene.Cells)[kStep];
    }

    /// <summary>
    /// Claim needs both the visible node and a button that accepts presses, so a claim node with a
    /// disabled button reads as false.
    /// </summary>
    private static (bool Locked, bool Claim, bool Claimed) State(UIBaseRewardNode node) =>
        (node.lockedNode!.ActiveSelf, node.claimNode!.ActiveSelf && node.claimButton!.interactable, node.claimedNode!.ActiveSelf);

    /// <summary>
    /// Payment matters to the premium lane alone: the third row is free, passed and unpaid, yet
    /// unlocked. The last row shows that the flags are independent, since a passed, listed but
    /// unpaid premium lane is locked and still has a working claim button.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, true, false, false)]
    [InlineData(true, false, true, true, true, false, false)]
    [InlineData(false, true, true, false, false, true, false)]
    [InlineData(false, true, false, false, false, false, true)]
    [InlineData(true, true, true, true, false, true, false)]
    [InlineData(true, true, false, true, false, false, true)]
    [InlineData(true, true, false, false, true, false, true)]
    [InlineData(true, true, true, false, true, true, false)]
    public void A_lane_is_locked_until_passed_and_paid_and_claimable_or_claimed_by_its_list_once_passed(
        bool premium, bool passed, bool listed, bool paid, bool locked, bool claim, bool claimed)
    {
        var node = OpenStep(passed ? 250 : 150);
        var group = Group;
        // The group is changed after the scene is built, so the node shows the old state until
        // UpdateUI reads it again.
        group.premiumUnlocked = paid;
        (premium ? group.premiumCanClaims : group.canClaims).Clear();
        if (listed)
        {
            (premium ? group.premiumCanClaims : group.canClaims).Add(kStep);
        }

        node.UpdateUI();

        Assert.Equal((locked, claim, claimed), State(premium ? node.premiumReward! : node.reward!));
    }

    [Fact]
    public void A_free_claim_claims_the_free_lane_once_grants_its_reward_and_shows_it_claimed_at_once()
    {
        Set(Trophy, 250);
        UserProgress.Ins.UnlockPremium(Trophy);
        // Needs 0, 100 and 200 pass the filter and 300 does not. Both lanes are opened so that the
        // premium one can later be seen untouched by the free claim.
        UserProgress.Ins.UnlockProgresses(Trophy, Road.progresses.Where(static step => step.requireValue <= 250), false);
        UserProgress.Ins.UnlockProgresses(Trophy, Road.progresses.Where(static step => step.requireValue <= 250), true);
        var node = OpenStep(250);
        var gold = GoldBalance;
        Assert.Equal((false, true, false), State(node.reward!));

        node.reward!.claimButton!.Click();
        // The second press follows in the same frame; a gain of 10 rather than 20 shows that it
        // granted nothing.
        node.reward.claimButton.Click();

        Assert.Equal((false, false, true), State(node.reward));
        Assert.Equal(gold + 10, GoldBalance);
        Assert.Equal([kStep], Group.claimeds);
        Assert.Contains(kStep, Group.premiumCanClaims);
        Assert.Equal((false, true, false), State(node.premiumReward!));
    }

    [Fact]
    public void A_step_s_show_animation_plays_once_per_game_on_view_holders_and_once_per_list_on_cells()
    {
        Set(Trophy, 0);
        var first = StatProgressRoadsScene.Build(Trophy);
        _fixture.Ui.Frames(3);
        var second = StatProgressRoadsScene.Build(Trophy);
        _fixture.Ui.Frames(3);

        Assert.True(StatProgressRoadsScene.Shown(first.Holder)[100].showAnimations[0].IsPlaying);
        Assert.True(StatProgressRoadsScene.Shown(first.Cells)[100].showAnimations[0].IsPlaying);
        // Step 100 has already played in the first scene, which silences it on the second scene's
        // view holders but not in its new list of cells.
        Assert.False(StatProgressRoadsScene.Shown(second.Holder)[100].showAnimations[0].IsPlaying);
        Assert.True(StatProgressRoadsScene.Shown(second.Cells)[100].showAnimations[0].IsPlaying);
    }
}
