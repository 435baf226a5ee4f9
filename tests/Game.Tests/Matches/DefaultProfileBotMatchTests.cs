using Backend.Contract;
using Backend.Contract.Records;
using game.battle;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.lobby.endgame;
using Game.Tests.Lobby.EndGame;
using Game.Tests.Network;
using game_service;
using game_service.records;
using kolra.boot;
using kolra.userdata.stats;

namespace Game.Tests.Matches;

/// <summary>
/// Bot matches of a new player on the default profile (no realtime service, the player data on the backend), from the
/// find phase the lobby's play button enters to the end view's report: the backend records and pays them, and the
/// beginner quest of a played match can then be claimed.
/// </summary>
[ServicesHost]
public sealed class DefaultProfileBotMatchTests : OnlinePvpPlayers
{
    private const int Energy = 10;

    private PvpPlayer NewPlayer()
    {
        var player = Player("ann", 0);
        player.Host.Enter();
        BootLoader.SelectProfile(EndGameScreens.kProfile);
        Assert.Equal(ResponseCode.SUCCESS, Await(player, () => GameService.ClaimQuestRookie(1), "the sign-in quest").code);
        // Energy as a player has it after a hero purchase: the backend's, read by the client.
        Services.Backend.Accounts.Update(player.UserId, account => account.Energy = Energy);
        global::game.shop.currencies.Energy.SetAmount(Energy);
        return player;
    }

    private (int Igc, int RankingPoint, int Energy) Balances(PvpPlayer player)
    {
        var account = Services.Backend.Accounts.Find(player.UserId)!;
        return (account.Igc, account.RankingPoint, account.Energy);
    }

    private void Play(PvpPlayer player, PhaseId find, PhaseId play)
    {
        Enter(player, find);
        Until(() => player.Phases.CurrentPhaseId == play, $"the match after {find}");
    }

    /// <summary>Lets the view appear, presses its continue and steps until the step it started ends.</summary>
    private void Continue(PvpPlayer player, BaseEndGameView view)
    {
        player.Host.Step(2);
        view.continueButton!.Click();
        Until(() => view.Step.IsCompleted, "the continue step");
    }

    private SimpleResponse ClaimPlayedQuest(PvpPlayer player) =>
        Await(player, () => GameService.ClaimQuestRookie(2), "the played-match quest");

    [Fact]
    public void A_won_bot_match_is_paid_by_the_backend_shown_as_it_reports_and_unlocks_the_played_match_quest()
    {
        var player = NewPlayer();
        Assert.NotEqual(ResponseCode.SUCCESS, ClaimPlayedQuest(player).code);
        var before = Balances(player);

        Play(player, PhaseId.PVPFindOpponentOffline, PhaseId.PVPPlay);
        ((PVPPlayState)player.Phases.Phases[PhaseId.PVPPlay]).EndMatch(player.Battle.Other);
        Until(() => EndGameView.Ins is not null, "the end view");
        var view = EndGameView.Ins!;
        Continue(player, view);

        var after = Balances(player);
        Assert.Equal((before.Igc + 60, 30, Energy - 1), after);
        Assert.Equal((30, Energy - 1d), (UserStatIds.RankScore.AsInt, global::game.shop.currencies.Energy.Value));
        Assert.Equal((60, EndGameView.RankPointText(30, 30)), (view.endGameRewardControl!.IgcReward, view.rpText!.text));
        Assert.Equal(ResponseCode.SUCCESS, ClaimPlayedQuest(player).code);
    }

    [Fact]
    public void A_co_op_bot_match_is_paid_by_the_backend_and_unlocks_the_played_match_quest()
    {
        var player = NewPlayer();
        player.Battle.Root.coopMode!.mainCharacter = player.Battle.Main;
        var before = Balances(player);

        Play(player, PhaseId.CoopFindOpponentOffline, PhaseId.CoopPlay);
        player.Battle.Root.coopMode.bossCount = 1;
        ((CoopPlayState)player.Phases.Phases[PhaseId.CoopPlay]).EndMatch(player.Battle.Main);
        Until(() => EndCoopView.Ins is not null, "the co-op end view");
        Continue(player, EndCoopView.Ins!);

        Assert.Equal(before.Igc + 20, Balances(player).Igc);
        Assert.Equal(20, EndCoopView.Ins!.endGameRewardControl!.IgcReward);
        Assert.Equal(ResponseCode.SUCCESS, ClaimPlayedQuest(player).code);
    }
}
