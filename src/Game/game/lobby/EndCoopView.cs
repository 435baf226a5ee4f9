using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The end view of a co-op match: the wave the two players reached and the CGC they earned, with a continue button
/// that runs the continuation leaving the match screens (<see cref="BaseEndGameView.OnContinue"/>). It shows the
/// summary only; it does not report it to the backend or show rewards.
/// </summary>
public sealed class EndCoopView : BaseEndGameView
{
    public const string kPopupName = "lobby/end-coop";

    public TextLabel? waveText;
    public TextLabel? cgcText;

    public CoopMatchSummary? Summary { get; private set; }

    /// <summary>The shown view of the current world, or none.</summary>
    public static EndCoopView? Ins
    {
        get => World.Require().State<Shown>().view;
        private set => World.Require().State<Shown>().view = value;
    }

    /// <summary>Keeps the summary, shows the view at once (registering its look on first use) and marks that a match just ended.</summary>
    public static EndCoopView Show(CoopMatchSummary summary)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EndCoopViewLook.Register();
        }
        World.Require().State<Shown>().summary = summary;
        var view = BasePopup.Show<EndCoopView>(kPopupName, PopupShowMethod.NO_QUEUE)!;
        Ins = view;
        GameGlobals.MatchJustEnded = true;
        return view;
    }

    /// <summary>After the synergy reports, shows the wave and the CGC of the summary kept.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        if ((Summary = World.Require().State<Shown>().summary) is not { } summary)
        {
            return;
        }
        if (waveText is not null)
        {
            waveText.text = $"Wave {summary.wave}";
        }
        if (cgcText is not null)
        {
            cgcText.text = $"{summary.earnedCgc} CGC earned";
        }
    }

    protected override void OnContinued() => Ins = null;

    private sealed class Shown
    {
        public EndCoopView? view;
        public CoopMatchSummary? summary;
    }
}
