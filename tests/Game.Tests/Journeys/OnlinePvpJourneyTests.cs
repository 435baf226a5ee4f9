using System.Globalization;
using game.battle;
using game.battle.modes.pvp;
using game.core;
using game.network.client;

namespace Game.Tests.Journeys;

/// <summary>
/// New players on one machine press their PvP buttons in the online profile: two who search together meet in one live
/// room and play each other until one side has no hearts left, which each reports to the backend once; one who
/// cancels once the opponent is found can search again at once; one who searches alone gets the bot once the room
/// wait has run out.
/// </summary>
[ServicesHost]
public sealed class OnlinePvpJourneyTests
{
    /// <summary>Game seconds a lone searcher waits in its room before the bot fills in: the shipped room wait.</summary>
    private static float RoomWaitSeconds => GameConfig.Ins!.pvpRoomWait;

    /// <summary>
    /// The room wait the services give two players who search together: far longer than their exchanges can take on
    /// a loaded machine, so that the bot never fills in before they meet.
    /// </summary>
    private const int kPatientRoomWaitSeconds = 600;

    /// <summary>Game seconds within which two searchers meet however loaded the machine is.</summary>
    private const float kMeetingSeconds = 60;

    /// <summary>Two new guests, ann and ben, boot one after the other and press PvP one right after the other.</summary>
    private static (OnlinePlayer Ann, OnlinePlayer Ben) BothSearching(OnlinePlayers players)
    {
        players.Services.Cloud.RemoteConfig.Set(PVPFindOpponentState.kRoomWaitKey, kPatientRoomWaitSeconds.ToString(CultureInfo.InvariantCulture));
        var (ann, ben) = (players.Boot(1), players.Boot(2));
        ann.PlayAsGuest();
        ben.PlayAsGuest();
        ann.Enter().TapText("PvP");
        ben.Enter().TapText("PvP");
        return (ann, ben);
    }

    [Fact]
    public void Two_players_who_search_together_meet_in_one_live_room_and_play_each_other_to_an_end_both_report_once()
    {
        using var players = new OnlinePlayers();
        var (ann, ben) = BothSearching(players);
        players.Until(() => ann.Phase == PhaseId.PVPPlay && ben.Phase == PhaseId.PVPPlay, kMeetingSeconds, "match of both");

        var (annId, benId) = (ann.UserId, ben.UserId);
        foreach (var (player, opponent) in new[] { (ann, benId), (ben, annId) })
        {
            player.Enter();
            Assert.True(ClientNetwork.Instance.IsConnectedAndReady);
            Assert.Equal(2, ClientNetwork.Instance.Client.CurrentRoom?.PlayerCount);
            Assert.Equal(opponent, GameManager.Current!.pvpMode!.opponent!.UserId);
            Assert.Null(GameManager.Current.pvpMode.opponent.Bot);
        }
        var matchId = ann.MatchId;
        Assert.Equal(matchId, ben.MatchId);

        players.Until(() => ann.Enter().Shows("Continue") && ben.Enter().Shows("Continue"), 600, "both end views");
        Assert.Equal((PhaseId.Stand, PhaseId.Stand), (ann.Phase, ben.Phase));
        ann.Enter().TapText("Continue");
        ben.Enter().TapText("Continue");
        players.Until(() => players.Services.Backend.CallCount("match/end-pvp") == 2, 30, "both end reports");
        players.Seconds(3);

        Assert.Equal(2, players.Services.Backend.CallCount("match/end-pvp"));
        var match = players.Services.Backend.Matches.Find(matchId)!;
        Assert.True(match.Decided);
        Assert.NotEqual(match.Side(annId)!.Report!.Win, match.Side(benId)!.Report!.Win);
    }

    [Fact]
    public void A_player_who_cancels_once_the_opponent_is_found_searches_again_at_once_and_meets_the_one_who_searched_on()
    {
        using var players = new OnlinePlayers();
        var (ann, ben) = BothSearching(players);
        players.Until(() => ann.Enter().Shows(FindOpponentView.kFoundText) && players.Services.Backend.CallCount("match/play") == 2,
            kMeetingSeconds, "the registered pairing");
        var firstMatch = ann.MatchId;
        ann.Screen.TapText("Cancel");
        players.Until(() => ann.Enter().Shows("PvP") && players.Services.Backend.Matches.Find(firstMatch)!.Canceled, 10, "ann back in the lobby");
        Assert.Equal(PhaseId.PVPFindOpponent, ben.Phase);

        ann.Enter().TapText("PvP");
        players.Until(() => ann.Phase == PhaseId.PVPPlay && ben.Phase == PhaseId.PVPPlay, kMeetingSeconds, "the next match of both");

        Assert.NotEqual(firstMatch, ann.MatchId);
        Assert.Equal(ann.MatchId, ben.MatchId);
        Assert.Equal(4, players.Services.Backend.CallCount("match/play"));
    }

    [Fact]
    public void A_lone_searcher_waits_for_a_player_through_the_room_wait_and_then_plays_the_bot()
    {
        using var players = new OnlinePlayers();
        var cid = players.Boot(3);
        cid.PlayAsGuest();

        cid.Enter().TapText("PvP");
        players.Until(() => ClientNetwork.Instance.Client.CurrentRoom is { PlayerCount: 1 }, kMeetingSeconds, "cid waiting in his room");
        players.Seconds(RoomWaitSeconds - 1);
        Assert.Equal(PhaseId.PVPFindOpponent, cid.Phase);
        Assert.True(ClientNetwork.Instance.Client.CurrentRoom is { PlayerCount: 1 });
        Assert.Equal(0, players.Services.Backend.CallCount("match/find-opponent"));

        players.Until(() => cid.Phase == PhaseId.PVPPlay, kMeetingSeconds, "the bot match");
        Assert.False(ClientNetwork.Instance.Client.IsConnected);
        var mode = GameManager.Current!.pvpMode!;
        Assert.False(string.IsNullOrEmpty(mode.profileId));
        Assert.Equal(mode.profileId, mode.opponent!.UserId);
        Assert.Equal(1, players.Services.Backend.CallCount("match/find-opponent"));
    }
}
