using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud.heroes;
using game.core;
using game.heroes.cards;
using game.liveops.events.quests;
using game.liveops.rewards;
using game.liveops.rewards.endgame;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;
using kolra;
using kolra.tracking;
using kolra.userdata;

namespace game.lobby.endgame;

/// <summary>
/// The full-screen view that closes player-versus-player, challenge, tournament and tutorial matches. It shows both
/// decks, victory or defeat and (outside the tutorial) the report button, reports the match to quests, event quests,
/// the hero offer counters, the rating counter and tracking, then leads through its continue presses: with the
/// backend a player-versus-player result is reported (the server decides energy, rewards, ranking points and the
/// medal), the rewards (revealed line by line) and the ranking-point change are shown, a ranking gain opens the leaderboard climb, and the
/// last press returns to the lobby. Continue is off while a step awaits the backend. Tournament matches go back to
/// the lobby after their end was checked; the tournament map is not shown from here.
/// </summary>
public sealed partial class EndGameView : BaseEndGameView
{
    public const string kViewName = "EndGameView";
    public const string kShowEvent = "end-game/show";
    public const string kWonFlag = "won";
    public const string kChallengeFlag = "challenge";
    public const string kNextPageTrigger = "next-page";
    public const string kLeaderboardTrigger = "climb";
    public const string kFailedTitle = "endgame.failed.title";
    public const string kFailedText = "endgame.failed.text";
    public const string kRemoteDataOffError = "EndGameView: remote player data is off, so the leaderboard is not loaded.";

    /// <summary>The focus tab of the lobby the view returns to.</summary>
    public const string kLobbyTab = LobbyNames.kLobbyTab;

    /// <summary>The ranking-point change: a loss or no change, and a gain.</summary>
    public const string kLossFormat = "{0} (-{1})";
    public const string kGainFormat = "{0} (+{1})";

    public int state;
    public float igcBonus;
    public float ecgcBonus;
    public List<UIMinifiedHero> teamUis = new();
    public List<UIMinifiedHero> opponentUis = new();
    public RectTransform? myContainer;
    public RectTransform? opponentContainer;
    public Animator? animator;
    public TextLabel? titleText;
    public TextLabel? rpText;
    public SceneObject? rpNode;
    public SceneObject? reportNode;
    public SceneObject? resultPage;
    public SceneObject? rewardPage;
    public EndGameRewardControl_New? endGameRewardControl;
    public RewardReveal? rewardReveal;
    public Button? reportButton;

    /// <summary>The result being shown, in the current world.</summary>
    public static MatchResult? matchResult
    {
        get => World.Require().State<WorldState>().result;
        private set => World.Require().State<WorldState>().result = value;
    }

    /// <summary>The shown view of the current world, or none.</summary>
    public static EndGameView? Ins
    {
        get => World.Require().State<WorldState>().shown;
        private set => World.Require().State<WorldState>().shown = value;
    }

    /// <summary>The result this view shows.</summary>
    public MatchResult? Result => matchResult;

    /// <summary>
    /// Keeps the result and sends the view's show event (building the view on first use in the world) and marks that a
    /// match just ended.
    /// </summary>
    public static EndGameView Show(MatchResult result)
    {
        matchResult = result;
        GameGlobals.MatchJustEnded = true;
        var view = UiSystem.Require().Views.Find(kViewName)?.GetComponent<EndGameView>() ?? EndGameViewLook.Build();
        UiSystem.Require().Bus.Send(kShowEvent);
        return view;
    }

    protected override void Awake()
    {
        base.Awake();
        limit = kPageSize;
        leaderboardObject?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        if (reportButton is not null)
        {
            reportButton.Clicked += ReportPlayer;
        }
        if (closeLeaderboardButton is not null)
        {
            closeLeaderboardButton.Clicked += CloseLeaderboard;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        Ins = this;
        var result = matchResult ?? throw new InvalidOperationException("The end-of-match view shows without a match result.");
        UpdateQuestPVP();
        reportNode?.SetActive(result.kind != MatchKind.TUTORIAL);
        state = 0;
        animator?.SetBool(kWonFlag, result.won);
        animator?.SetBool(kChallengeFlag, result.kind == MatchKind.CHALLENGE);
        ShowPage(resultPage);
        leaderboardObject?.SetActive(false);
        ShowTitle(result.won);
        endGameRewardControl?.ResetReward();
        FillCards(teamUis, result.playerDeck, opponent: false);
        FillCards(opponentUis, result.opponentDeck, opponent: true);
        GameGlobals.LastMatchHeroes = result.playerDeck?.Heroes ?? [];
        CheckHeroesBonus();
        var save = UserSaveData.Ins;
        if (!save.RatingEndShow && result.won && !result.vsCoach)
        {
            save.RatingShowTimes++;
        }
        CountForOffers(result.won);
        rpNode?.SetActive(result.kind is not (MatchKind.CHALLENGE or MatchKind.TOURNAMENT));
        TrackingManager.OnMatchFinished();
        continueButton?.SceneObject.SetActive(true);
        SetContinueEnabled(true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        PoolSystem.Cleanup();
    }

    protected override void OnContinued() => Ins = null;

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

    /// <summary>
    /// The continue button: the cards' info buttons go off, then the step of the match kind runs; a press while a step
    /// awaits the backend does nothing.
    /// </summary>
    public override void Continue()
    {
        if (!Step.IsCompleted || matchResult is not { } result)
        {
            return;
        }
        DisableInfoButtons(teamUis.Concat(opponentUis));
        if (GlobalConfig.StoreRemoteData)
        {
            switch (result.kind)
            {
                case MatchKind.PVP:
                    RunStep(ContinuePVPGameService());
                    break;
                case MatchKind.CHALLENGE:
                    RunStep(ContinueChallenge());
                    break;
                case MatchKind.TOURNAMENT:
                    RunStep(ContinueTournament());
                    break;
                default:
                    BackToLobby();
                    break;
            }
        }
        else if (result.kind == MatchKind.PVP)
        {
            ContinuePVPNonGameService();
        }
        else
        {
            BackToLobby();
        }
    }

    /// <summary>Opens the report popup for the opponent.</summary>
    public void ReportPlayer() => ReportPopup.Show(matchResult?.opponentId ?? string.Empty);

    /// <summary>
    /// Reports the highest synergy tier, the highest card level and star, and for each deck hero the event quest
    /// actions of the match (the win's first).
    /// </summary>
    public void UpdateQuestPVP()
    {
        var result = matchResult!;
        var heroes = result.playerDeck?.Heroes ?? [];
        if (BoardSynergies is { } set && HasMaxSynergy(set, heroes))
        {
            CoreHandler.DoAction(GameActionIds.SynergyEndGame(), 1);
        }
        var highestLevel = heroes.Select(static hero => hero.Level).Append(1).Max();
        var highestStar = heroes.Select(static hero => hero.maxStar).Append(1).Max();
        CoreHandler.DoAction(GameActionIds.PvpQuestAction(highestLevel), 1);
        CoreHandler.DoAction(GameActionIds.EndGameAction(highestStar), 1);
        foreach (var heroId in result.playerDeck?.HeroIds ?? [])
        {
            if (result.won)
            {
                UserEventQuest.DoAction(GameActionIds.PvpQuestProgress(heroId), 1);
            }
            UserEventQuest.DoAction(GameActionIds.PlayWithHero(heroId), 1);
        }
        foreach (var hero in heroes)
        {
            if (result.won)
            {
                UserEventQuest.DoAction(GameActionIds.WinWithHeroClass(hero.HeroId, hero.HeroClass), 1);
                UserEventQuest.DoAction(GameActionIds.WinWithHeroOrigin(hero.HeroId, hero.Origin), 1);
            }
            UserEventQuest.DoAction(GameActionIds.PlayedHeroLevel(hero.HeroId, hero.Level), 1);
        }
    }

    /// <summary>Sums the deck's end-of-match bonus: token-bound cards into <see cref="ecgcBonus"/>, the others into <see cref="igcBonus"/>.</summary>
    public void CheckHeroesBonus() => (igcBonus, ecgcBonus) = DeckBonus(matchResult?.playerDeck);

    /// <summary>A deck's end-of-match bonus: the gold bonus of its other cards and the CGC bonus of its token-bound cards.</summary>
    public static (float Igc, float Ecgc) DeckBonus(Deck? deck)
    {
        var (igc, ecgc) = (0f, 0f);
        foreach (var hero in deck?.Heroes ?? [])
        {
            var bonus = Hero.RarityBonus(hero.info.rarity, hero.info.original);
            if (hero.IsNFT)
            {
                ecgc += bonus;
            }
            else
            {
                igc += bonus;
            }
        }
        return (igc, ecgc);
    }

    /// <summary>Without the backend: the first press turns to the next page, any later one returns to the lobby.</summary>
    public void ContinuePVPNonGameService()
    {
        if (state == 0)
        {
            NextPage();
        }
        else
        {
            BackToLobby();
        }
        state++;
    }

    /// <summary>Hides the view and shows the lobby, then runs the continuation that leaves the match screens.</summary>
    public void BackToLobby()
    {
        OnContinued();
        Hide();
        LobbyView.Show(kLobbyTab);
        OnContinue?.Invoke();
    }

    /// <summary>Fires the next-page trigger and shows the rewards page.</summary>
    private void NextPage()
    {
        animator?.SetTrigger(kNextPageTrigger);
        ShowPage(rewardPage);
    }

    private void ShowPage(SceneObject? page)
    {
        resultPage?.SetActive(page == resultPage);
        rewardPage?.SetActive(page == rewardPage);
    }

    private void ShowTitle(bool won)
    {
        if (titleText is not null)
        {
            titleText.text = won ? "Victory!" : "Defeat";
            titleText.color = won ? Color.Yellow : new Color(235, 80, 80);
        }
    }

    /// <summary>The cards keep their heroes with the info buttons off.</summary>
    public static void DisableInfoButtons(IEnumerable<UIMinifiedHero> cards)
    {
        foreach (var card in cards)
        {
            if (card.heroDetail is { } hero)
            {
                card.SetData(hero, card.isOpponent, activeBtn: false);
            }
        }
    }

    /// <summary>Shows one card per deck hero (the rest hide), each with its info button and bonus.</summary>
    public static void FillCards(List<UIMinifiedHero> cards, Deck? deck, bool opponent)
    {
        var heroes = deck?.Heroes ?? [];
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].SceneObject.SetActive(i < heroes.Count);
            if (i < heroes.Count)
            {
                cards[i].SetData(heroes[i], opponent, activeBtn: true);
                cards[i].CheckSumBonus(heroes[i]);
            }
        }
    }

    private sealed class WorldState
    {
        public MatchResult? result;
        public EndGameView? shown;
    }
}
