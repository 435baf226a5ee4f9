/*
 * Runs two ranking row classes through the same table of ranks and records and expects the same
 * texts from both. SignInAndRecord sets the player's static name and id and makes the record; it
 * has to run before a slot gets its data, because rows at rank 0 show that player. The constructor
 * replaces the game configuration, so the rank lookup works on known numbers.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using game.competition;
using game.core;
using game.lobby;
using game.social.ranking;
using kolra.userdata.stats;

namespace Game.Tests.Social;

/// <summary>A PvP ranking row and its twin without a button: a ranked record, the signed-in player unranked at rank 0, and an empty place.</summary>
public sealed class LeaderboardSlotTests : IDisposable
{
    private readonly UiDriver _ui = new();

    /// <summary>
    /// One band from 0 to 999 points covers the record's 640, so a ranked row has a rank to show.
    /// </summary>
    public LeaderboardSlotTests() => Resources.Override(GameConfig.AssetPath, """
        { "uiRankPoint": [ { "index": 0, "rankMin": 0, "rankMax": 999, "rankTitle": "Bronze" } ] }
        """);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The first two values are the input, and a null name means no record; the rest is what the
    /// row must show. Ids keep three characters at each end, so "abcdef123xyz" becomes "abc...xyz".
    /// At rank 0 the player's own name and id win even when a record for "Ann" is given.
    /// </summary>
    public static TheoryData<int, string?, string, string, string, string, bool> Rows => new()
    {
        { 7, "Ann", "Ann", "ID: abc...xyz", "7", "640", true },
        { 7, "guest_81", RankUserMatchRecordManager.kDisplayName, "ID: abc...xyz", "7", "640", true },
        { 0, "Ann", "Me", "ID: own...911", LeaderboardRowLook.kUnrankedText, UILeaderboardSlot.kUnrankedPoints, false },
        { 0, null, "Me", "ID: own...911", LeaderboardRowLook.kUnrankedText, UILeaderboardSlot.kUnrankedPoints, false },
        { 3, null, UILeaderboardSlot.kEmptyName, UILeaderboardSlot.kIdPrefix, "3", UILeaderboardSlot.kEmptyPoints, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_shows_its_record_the_player_at_rank_zero_or_an_empty_place(int rank, string? name, string shownName, string id,
        string rankText, string points, bool ranked)
    {
        var record = SignInAndRecord(name);
        var slot = UILeaderboardSlot.Build(_ui.Canvas, "Row", Vector2.Zero, new Vector2(600, 70), Color.White);
        // This row gets its rank look from the test, whereas the row without a button has one
        // after its own Build.
        slot.userRank = UIUserRankLook.Build(_ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 60));

        slot.SetData(rank, record);

        Assert.Equal((shownName, id, rankText, points), (slot.nameText!.text, slot.userID!.text, slot.rankText!.text, slot.scoreText!.text));
        // The button follows the presence of a record and the rank look follows the rank. At rank
        // 0 with "Ann" the button is therefore usable while no rank is shown.
        Assert.Equal((record is not null, ranked), (slot.button!.interactable, slot.userRank.Shown is not null));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_rank_slot_without_a_button_shows_a_row_as_the_board_row_does(int rank, string? name, string shownName, string id,
        string rankText, string points, bool ranked)
    {
        var record = SignInAndRecord(name);
        var slot = LeaderboardSlotManager.Build(_ui.Canvas, "Row", Vector2.Zero, new Vector2(600, 70), Color.White);

        slot.SetupRankSlot(rank, record);

        Assert.Equal((shownName, id, rankText, points), (slot.nameTxt!.text, slot.userID!.text, slot.rankTxt!.text, slot.eloTxt!.text));
        Assert.Equal(ranked, slot.userRank!.Shown is not null);
    }

    /// <summary>Signs in "Me" and gives the other player's record with the name, or none without a name.</summary>
    private static LeaderboardResultData? SignInAndRecord(string? name)
    {
        UserStatIds.SetUserName("Me");
        UserStatIds.SetUserId("own-player-911");
        return name is null ? null : new LeaderboardResultData { userID = "abcdef123xyz", name = name, rp = 640 };
    }
}
