using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The end-of-match view of a two-board match: victory or defeat, the round reached and the moves recorded, with a
/// continue button that runs the continuation leaving the match screens (<see cref="OnContinue"/>). It shows the
/// result only; it does not report it to the backend or show rewards.
/// </summary>
public sealed class EndGameView : BaseEndGameView
{
    public const string kPopupName = "lobby/end-game";

    public TextLabel? titleText;
    public TextLabel? detailText;

    public MatchResult? Result { get; private set; }

    /// <summary>The shown view of the current world, or none.</summary>
    public static EndGameView? Ins
    {
        get => World.Require().State<WorldState>().shown;
        private set => World.Require().State<WorldState>().shown = value;
    }

    /// <summary>Shows the view with the result at once (registering its look on first use) marks that a match just ended and counts the result for the hero offers.</summary>
    public static EndGameView Show(MatchResult result)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EndGameViewLook.Register();
        }
        var view = ShowWithParamsAndMethod<EndGameView>(kPopupName, PopupShowMethod.NO_QUEUE, result)!;
        Ins = view;
        GameGlobals.MatchJustEnded = true;
        CountForOffers(result.won);
        return view;
    }

    /// <summary>Moves the match counters the lobby's hero offers follow: a win ends the loss streak, a loss the win streak.</summary>
    public static void CountForOffers(bool won)
    {
        if (won)
        {
            GameGlobals.WinsSinceOffer++;
            GameGlobals.WinStreak++;
            GameGlobals.LossStreak = 0;
        }
        else
        {
            GameGlobals.LossesSinceOffer++;
            GameGlobals.LossStreak++;
            GameGlobals.WinStreak = 0;
        }
    }

    /// <summary>Takes the match result at index 0.</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        Fill((MatchResult)parameters[0]!);
    }

    protected override void OnContinued() => Ins = null;

    private void Fill(MatchResult result)
    {
        Result = result;
        if (titleText is not null)
        {
            titleText.text = result.won ? "Victory!" : "Defeat";
            titleText.color = result.won ? Color.Yellow : new Color(235, 80, 80);
        }
        if (detailText is not null)
        {
            detailText.text = $"Round {result.wave} reached   ·   {result.actionCount} moves";
        }
    }

    private sealed class WorldState
    {
        public EndGameView? shown;
    }
}
