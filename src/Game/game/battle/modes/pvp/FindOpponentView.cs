using Engine;
using Engine.UI;
using game.battle.broker;
using game.battle.hud;
using game.battle.hud.heroes;
using game.battle.heroes;
using game.heroes.cards;
using game.lobby;
using game.network.client;
using game.playerdata;

namespace game.battle.modes.pvp;

/// <summary>
/// The find-opponent screen: the player's deck and, once known, the opponent's, the time searched so far, the mode's
/// icon, a status line that tells searching from found, and a cancel button that leaves the search. Once an opponent
/// is found it can show the loading of both decks' match assets on its progress bar.
/// </summary>
public sealed class FindOpponentView : UiView
{
    public const string kViewName = "find-opponent";
    public const string kShowEvent = "find-opponent/show";
    public const string kHideEvent = "find-opponent/hide";
    public const string kInitialTime = "00:00";
    public const string kFindingText = "Searching for an opponent…";
    public const string kFoundText = "Opponent found";

    public RectTransform? myContainer;
    public RectTransform? opponentContainer;
    public TextLabel? timeText;
    public TextLabel? statusText;
    public Button? cancelButton;
    public SceneObject? PVPIcon;
    public SceneObject? CoopIcon;
    public Image? loadAssetProgressor;

    /// <summary>The currency bonus the player's deck earns: gold from its ordinary cards, CGC from its token-linked ones.</summary>
    public CaculateCurrencyManager? goldBonus;
    public CaculateCurrencyManager? cgcBonus;

    public float eslapedTime { get; private set; }

    public static IReadOnlyList<HeroInfo> myHeroes => Current.myHeroes;

    /// <summary>The opponent's heroes; none until an opponent is known.</summary>
    public static IReadOnlyList<HeroInfo>? opponentHeroes => Current.opponentHeroes;

    public static bool isPVP => Current.isPVP;

    public static FindOpponentView? ins => Current.ins;

    public static bool IsShow => ins is not null;

    /// <summary>Whether the shown screen shows a found opponent.</summary>
    public bool IsFound { get; private set; }

    private static Shown Current => World.Require().State<Shown>();

    /// <summary>Keeps the decks and the mode and sends the event that shows the screen.</summary>
    public static void Show(bool isPvp, IReadOnlyList<HeroInfo> mine, IReadOnlyList<HeroInfo>? opponents)
    {
        var state = Current;
        state.isPVP = isPvp;
        state.myHeroes = mine.ToList();
        state.opponentHeroes = opponents?.ToList();
        MessageBus.Current.Send(kShowEvent);
    }

    /// <summary>Sends the event that leaves the screen.</summary>
    public static void Leave() => MessageBus.Current.Send(kHideEvent);

    /// <summary>Shows the opponent's deck and switches the screen to found.</summary>
    public static void SetOpponents(IReadOnlyList<HeroInfo> opponents)
    {
        Current.opponentHeroes = opponents.ToList();
        if (ins is { } view)
        {
            FillCards(view.opponentContainer, opponents, withInfo: true);
            view.SetFound(true);
        }
    }

    /// <summary>Back to searching, for example after the found opponent left.</summary>
    public static void SetFinding()
    {
        if (ins is not { } view)
        {
            return;
        }
        Current.opponentHeroes = null;
        view.ShowFinding();
    }

    /// <summary>Loads both decks' match assets, the player's filling the first half of the progress bar and the opponent's the second.</summary>
    public static async Task LoadAssetAsync()
    {
        var progressor = ins?.loadAssetProgressor;
        progressor?.SceneObject.SetActive(true);
        Report(progressor, 0);
        await Hero.EnsureIngameAsset(myHeroes, p => Report(progressor, 0.5f * p));
        await Hero.EnsureIngameAsset(opponentHeroes ?? [], p => Report(progressor, 0.5f + 0.5f * p));
    }

    public FindOpponentView()
    {
        viewName = kViewName;
        startHidden = true;
        showOnEvents.Add(kShowEvent);
        hideOnEvents.Add(kHideEvent);
    }

    protected override void Start()
    {
        if (cancelButton is not null)
        {
            cancelButton.Clicked += CancelClicked;
        }
    }

    protected override void OnShowStarted()
    {
        Current.ins = this;
        ShowFinding();
    }

    protected override void OnHideStarted()
    {
        if (Current.ins == this)
        {
            Current.ins = null;
        }
    }

    protected override void Update()
    {
        eslapedTime += Time.DeltaTime;
        if (timeText is not null)
        {
            timeText.text = HudTexts.Duration(eslapedTime);
        }
    }

    /// <summary>Fills the searching state: the mode's icon, the time from zero, the player's deck and any known opponent.</summary>
    public void ShowFinding()
    {
        loadAssetProgressor?.SceneObject.SetActive(false);
        PVPIcon?.SetActive(isPVP);
        CoopIcon?.SetActive(!isPVP);
        eslapedTime = 0;
        if (timeText is not null)
        {
            timeText.text = kInitialTime;
        }
        FillCards(myContainer, myHeroes, withInfo: false);
        FillCards(opponentContainer, [], withInfo: true);
        var deck = myHeroes.Select(static (hero, index) => new IngameHero(index, hero)).ToList();
        goldBonus?.UpdateBonus(0, deck);
        cgcBonus?.UpdateBonus(0, deck);
        SetFound(false);
        if (opponentHeroes is { } opponents)
        {
            SetOpponents(opponents);
        }
    }

    /// <summary>Disconnects from the room service, leaves the screen and goes back to the stand phase.</summary>
    public void CancelClicked()
    {
        ClientNetwork.Instance.Disconnect();
        Leave();
        GameBroker.ChangePhase(PhaseId.Stand);
    }

    private void SetFound(bool found)
    {
        IsFound = found;
        if (statusText is not null)
        {
            statusText.text = found ? kFoundText : kFindingText;
        }
    }

    /// <summary>Card view i shows hero i; views beyond the deck are hidden and heroes beyond the views are not shown.</summary>
    private static void FillCards(RectTransform? container, IReadOnlyList<HeroInfo> heroes, bool withInfo)
    {
        if (container is null)
        {
            return;
        }
        var cards = container.SceneObject.GetComponentsInChildren<UIMinifiedHero>(includeInactive: true);
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].SceneObject.SetActive(i < heroes.Count);
            if (i < heroes.Count)
            {
                cards[i].SetData(heroes[i], withInfo);
            }
        }
    }

    private static void Report(Image? progressor, float value)
    {
        if (progressor is not null)
        {
            progressor.fillAmount = value;
        }
    }

    /// <summary>One world's shown screen and the decks it shows.</summary>
    private sealed class Shown
    {
        public FindOpponentView? ins;
        public bool isPVP;
        public List<HeroInfo> myHeroes = new();
        public List<HeroInfo>? opponentHeroes;
    }
}
