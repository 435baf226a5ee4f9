using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The end view of a campaign level: whether the map was won or lost, with a continue button that hides the view and
/// runs the continuation leaving the match screens (<see cref="OnContinue"/>). It reports nothing and grants nothing.
/// </summary>
public sealed class EndCampaignPVEView : BasePopup
{
    public const string kPopupName = "campaign/end";
    public const string kWonText = "Map cleared!";
    public const string kLostText = "Map lost";

    public TextLabel? titleText;
    public TextLabel? mapText;
    public Button? continueButton;

    public bool Won { get; private set; }

    public CampaignMapConfig? Map { get; private set; }

    /// <summary>The shown view of the current world, or none.</summary>
    public static EndCampaignPVEView? Ins
    {
        get => World.Require().State<WorldState>().shown;
        private set => World.Require().State<WorldState>().shown = value;
    }

    /// <summary>What the continue button runs after the view hides, in the current world (the scene that plays the map sets it).</summary>
    public static Action? OnContinue
    {
        get => World.Require().State<WorldState>().onContinue;
        set => World.Require().State<WorldState>().onContinue = value;
    }

    /// <summary>Shows the view at once with the outcome and the map (registering its look on first use).</summary>
    public static EndCampaignPVEView Show(bool won, CampaignMapConfig? map)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EndCampaignPVEViewLook.Register();
        }
        return Ins = ShowWithParamsAndMethod<EndCampaignPVEView>(kPopupName, PopupShowMethod.NO_QUEUE, won, map)!;
    }

    /// <summary>Takes the won flag (0) and the map (1).</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        Won = (bool)parameters[0]!;
        Map = parameters[1] as CampaignMapConfig;
        if (titleText is not null)
        {
            titleText.text = Won ? kWonText : kLostText;
            titleText.color = Won ? Color.Yellow : new Color(235, 80, 80);
        }
        if (mapText is not null)
        {
            mapText.text = Map?.name ?? string.Empty;
        }
    }

    protected override void Start()
    {
        if (continueButton is not null)
        {
            continueButton.Clicked += Continue;
        }
    }

    /// <summary>Hides the view and runs the continuation.</summary>
    public void Continue()
    {
        Ins = null;
        Hide();
        OnContinue?.Invoke();
    }

    private sealed class WorldState
    {
        public EndCampaignPVEView? shown;
        public Action? onContinue;
    }
}
