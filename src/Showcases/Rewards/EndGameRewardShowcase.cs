using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.lobby.endgame;
using game.lobby.view;
using Showcases.Battle;
using game.shop.currencies;

namespace Showcases.Rewards;

/// <summary>
/// The end-of-match rewards of a ranked and a co-op match reached from the lobby: a new guest has the day's energy
/// from the backend, so that both matches pay; the lobby's PvP button starts a ranked match
/// that the bot wins while the player does not play, and the end view's continue reveals its rewards (gold only, with
/// its header, then the hero experience). Back in the lobby, the Co-op button starts a match beside the bot where the
/// player merges equal heroes by dragging one onto the other, and levels deck cards and buys heroes by their buttons,
/// until a monster reaches the end of a road; this hand clears the bosses of the first rounds, and the co-op end view's
/// continue reveals the gold line of the backend's pay for them (the new guest's deck holds no token-bound card, so it
/// makes a gold bonus only and the panel shows no CGC line; the CGC paid shows on the end view's first page).
/// </summary>
public sealed class EndGameRewardShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;
    private double _energy;
    private const string kPvpButton = "PvP";
    private const string kCoopButton = "Co-op";

    /// <summary>Frames a match gets to end by itself (ten minutes of game time at 60 frames a second).</summary>
    private const int kMatchFrames = 60 * 60 * 10;

    public override string Name => "rewards/end-of-match";

    public override string Description => "The end-of-match rewards of a ranked and a co-op match played from the lobby, revealed line by line.";

    private static EndGameView Pvp => EndGameView.Ins ?? throw new InvalidOperationException("The end view is not shown.");

    private static EndCoopView Coop => EndCoopView.Ins ?? throw new InvalidOperationException("The co-op end view is not shown.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the day's energy from the backend shows", () => (_energy = Energy.Value) > 0, kWaitFrames);
        PlayRankedMatch();
        WaitForLobbyPage(kWaitFrames);
        PlayCoopMatch();
    }

    private void PlayRankedMatch()
    {
        TapText("press the lobby's PvP button", static () => kPvpButton, kWaitFrames);
        WaitUntil("the match starts", static () => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.PVPPlay, kLobbyFrames);
        WaitUntil("let the match run until the bot wins", static () => EndGameView.Ins is { continueButton.SceneObject.ActiveInHierarchy: true }, kMatchFrames);
        Tap("press continue: the result is reported", static () => Pvp.continueButton);
        WaitUntil("the rewards show", static () => Pvp.Step.IsCompleted && Pvp.state == 1, kWaitFrames);
        Assert("nothing is revealed yet", static () => !Pvp.endGameRewardControl!.igcRewardObj!.ActiveSelf);
        WaitUntil("the first line step shows the gold under the gold header", static () => Pvp.endGameRewardControl!.igcRewardObj!.ActiveSelf, kWaitFrames);
        Assert("the gold and hero experience lines show, the CGC line does not", static () => Pvp.endGameRewardControl! is { } panel
            && panel.igcObj!.ActiveSelf && panel.heroRewardObj!.ActiveSelf && !panel.ecgcRewardObj!.ActiveSelf
            && panel.IgcReward > 0 && panel.HeroExpReward > 0 && panel.igcResult!.text == $"+{panel.IgcReward}");
        WaitUntil("the reveal ends", static () => !Pvp.rewardReveal!.Playing, kWaitFrames);
        WaitFrames("look at the ranked match's rewards", kLookFrames);
        Tap("press continue: back to the lobby", static () => EndGameView.Ins?.continueButton is { interactable: true } button ? button : null, kWaitFrames);
        WaitUntil("the lobby shows", static () => EndGameView.Ins is null && LobbyView.Ins is { View.IsVisible: true }, kWaitFrames);
        CloseGreetings();
    }

    private void PlayCoopMatch()
    {
        TapText("press the lobby's Co-op button", static () => kCoopButton, kWaitFrames);
        WaitUntil("the co-op match starts", static () => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.CoopPlay, kLobbyFrames);
        var hand = new PointerMatchHand();
        WaitUntil("merge heroes by dragging, level deck cards and buy heroes by their buttons until a monster reaches the end of a road", () => hand.Tick(static () => EndCoopView.Ins is not null), kMatchFrames);
        WaitUntil("the co-op end view takes the continue", static () => EndCoopView.Ins is { continueButton.interactable: true }, kWaitFrames);
        WaitFrames("look at the wave reached", kLookFrames);
        Tap("press continue: the rewards page", static () => Coop.continueButton);
        WaitUntil("the reward lines are written and the reveal plays", static () => Coop.state == 1 && Coop.Step.IsCompleted, kWaitFrames);
        WaitUntil("the first line step shows the gold, the deck's one currency with a bonus", static () => Coop.endGameRewardControl!.igcResult!.SceneObject.ActiveSelf, kWaitFrames);
        WaitUntil("the reveal ends", static () => !Coop.rewardReveal!.Playing, kWaitFrames);
        Assert("no CGC line shows, and the panel holds the backend's pay for the bosses cleared", () =>
            Coop.endGameRewardControl! is { } panel && !panel.cgcResult!.SceneObject.ActiveSelf && Coop.Summary is { } summary
            && panel.EcgcReward > 0 && panel.EcgcReward == summary.cgcReward && panel.IgcReward == summary.igcReward && Energy.Value == _energy - 1);
        WaitFrames("look at the co-op match's rewards", kLookFrames);
    }
}
