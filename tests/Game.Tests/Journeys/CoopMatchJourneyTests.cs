using Engine.UI;
using game.battle;
using game.lobby.endgame;
using game.lobby.view;
using Game.Tests.Boot;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest plays a co-op match beside the bot from the lobby's "Co-op" button by input alone, as bench/Bench's
/// "builder" plays, until a mob reaches the end of a road; the delivered co-op waves let that hand clear round bosses,
/// so the end view shows the CGC the backend paid for them, which never takes the co-op total past its cap, the rewards page the gold it paid,
/// and the lobby's co-op button the total against the cap.
/// </summary>
[ServicesHost]
public sealed class CoopMatchJourneyTests
{
    /// <summary>Game seconds the match gets before the test gives up on its end.</summary>
    private const float kMaxMatchSeconds = 30 * 60;

    [Fact]
    public void A_guest_plays_a_co_op_match_to_its_end_by_input_and_is_shown_the_rewards_the_backend_paid_within_the_cap()
    {
        using var journey = MatchJourney.AsGuest();
        var (game, screen) = (journey.Game, journey.Screen);
        journey.SetBackendEnergy(3);
        Assert.True(screen.Shows($"0{Localization.Get(UICoopButton.kCapTerm, ("cap", UICoopButton.CgcCap))}"), string.Join(" | ", screen.Texts()));
        var before = journey.Backend();

        screen.TapText("Co-op");
        screen.WaitUntil(() => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.CoopPlay, BootRun.kBootFrames, "the co-op match");
        var board = GameManager.Current!.MainCharacter!;
        new MatchHand(screen).PlayUntil(board, static () => EndCoopView.Ins is not null, kMaxMatchSeconds);
        screen.WaitUntil(() => EndCoopView.Ins is { continueButton.interactable: true } && screen.ShowsPart("CGC earned"), ScreenInput.kShowFrames, "the co-op end view");

        var after = journey.Backend();
        var cgc = after.Cgc - before.Cgc;
        Assert.InRange(cgc, 1, UICoopButton.CgcCap);
        Assert.InRange(after.CoopCgc, 0, UICoopButton.CgcCap);
        Assert.Equal(after.CoopCgc - before.CoopCgc, cgc);
        Assert.True(screen.Shows(string.Format(EndCoopView.kCgcFormat, cgc)), $"The end view does not show the {cgc} CGC paid: {string.Join(" | ", screen.Texts())}");

        screen.TapText("Continue");
        screen.Seconds(3);
        var gold = after.Igc - before.Igc;
        Assert.True(gold == 0 || screen.ShowsPart($"{gold}"), $"The rewards page does not show the {gold} gold paid: {string.Join(" | ", screen.Texts())}");

        screen.TapText("Continue");
        screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true } && EndCoopView.Ins is null, ScreenInput.kShowFrames, "the lobby");
        screen.CloseGreetings();
        Assert.True(screen.ShowsPart($"{after.CoopCgc}/{UICoopButton.CgcCap}"), string.Join(" | ", screen.Texts()));
    }
}
