using Engine;
using Engine.UI;
using game.battle;
using game.battle.heroes;
using game.effects.synergy;
using game.heroes.cards;
using game.playerdata;
using kolra;
using kolra.ui.popups;
using kolra.userdata;

namespace game.lobby.endgame;

/// <summary>
/// The base of the views that close a match. When one shows, every hero of the deck in use whose class (then whose
/// origin) synergy stands active on the local board reports the class (origin) synergy action once, so three heroes of
/// one active class report it three times. It offers the test whether a deck reached the top tier of a synergy, and a
/// continue button that hides the view and then runs the continuation that leaves the match screens
/// (<see cref="OnContinue"/>, set by the scene that plays the match, one per world).
/// </summary>
public abstract class BaseEndGameView : BaseView
{
    public Button? continueButton;

    private Task _step = Task.CompletedTask;

    /// <summary>The continue step under way, or the last one.</summary>
    public Task Step => _step;

    /// <summary>What the continue button runs after the view hides, in the current world.</summary>
    public static Action? OnContinue
    {
        get => World.Require().State<Continuation>().action;
        set => World.Require().State<Continuation>().action = value;
    }

    /// <summary>The synergies of the local board of the finished match; none without a board.</summary>
    public static TeamSynergySet? BoardSynergies => GameManager.Current?.MainCharacter?.Synergies;

    protected override void Start()
    {
        if (continueButton is not null)
        {
            continueButton.Clicked += Continue;
        }
    }

    /// <summary>The view forgets it is shown, hides and runs the continuation; a view may continue its own way.</summary>
    public virtual void Continue()
    {
        OnContinued();
        Hide();
        OnContinue?.Invoke();
    }

    /// <summary>Hides the view with its hide animation.</summary>
    public void Hide() => View.Hide();

    /// <summary>The view is about to hide for the continuation.</summary>
    protected abstract void OnContinued();

    protected override void OnShow()
    {
        base.OnShow();
        ReportClassSynergies();
        ReportOriginSynergies();
    }

    /// <summary>Each deck hero whose class synergy is active reports that class's synergy action with amount 1.</summary>
    public static void ReportClassSynergies()
    {
        if (BoardSynergies is not { } set)
        {
            return;
        }
        foreach (var hero in DeckHeroes())
        {
            if (set.GetClassSynergy(hero.Class) is { } tracker && set.ActiveTrackers.Contains(tracker))
            {
                CoreHandler.DoAction(GameActionIds.ActivateSynergy(hero.Class), 1);
            }
        }
    }

    /// <summary>Each deck hero whose origin synergy is active reports that origin's synergy action with amount 1.</summary>
    public static void ReportOriginSynergies()
    {
        if (BoardSynergies is not { } set)
        {
            return;
        }
        foreach (var hero in DeckHeroes())
        {
            if (set.GetOriginSynergy(hero.Origin) is { } tracker && set.ActiveTrackers.Contains(tracker))
            {
                CoreHandler.DoAction(GameActionIds.ActivateOriginSynergy(hero.Origin), 1);
            }
        }
    }

    /// <summary>Whether a hero's class synergy, or else a hero's origin synergy, stands at its highest tier.</summary>
    public static bool HasMaxSynergy(TeamSynergySet set, IReadOnlyList<IngameHero> heroes) =>
        HasMaxClassSynergy(set, heroes) || HasMaxOriginSynergy(set, heroes);

    public static bool HasMaxClassSynergy(TeamSynergySet set, IReadOnlyList<IngameHero> heroes) =>
        set.ActiveTrackers.Any(tracker => AtTopTier(tracker) && heroes.Any(hero => set.GetClassSynergy(hero.HeroClass) == tracker));

    public static bool HasMaxOriginSynergy(TeamSynergySet set, IReadOnlyList<IngameHero> heroes) =>
        set.ActiveTrackers.Any(tracker => AtTopTier(tracker) && heroes.Any(hero => set.GetOriginSynergy(hero.Origin) == tracker));

    private static bool AtTopTier(SynergyEffectTracker tracker) => tracker.ActiveTier?.activeCount == tracker.Config.MaxActiveCount;

    /// <summary>The owned heroes of the deck in use, in deck order.</summary>
    private static IEnumerable<Hero> DeckHeroes() => UserSaveData.Ins.UsingDeck.OwnedHeroes.OfType<Hero>();

    /// <summary>Runs a continue step with the button off until it ends; a failing step is logged and ends there.</summary>
    protected void RunStep(Task step)
    {
        SetContinueEnabled(false);
        _step = Finish(step);
    }

    protected void SetContinueEnabled(bool enabled)
    {
        if (continueButton is not null)
        {
            continueButton.interactable = enabled;
        }
    }

    private async Task Finish(Task step)
    {
        try
        {
            await step;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error($"{GetType().Name}: a continue step failed: {exception}");
        }
        finally
        {
            if (this.IsAlive())
            {
                SetContinueEnabled(true);
            }
        }
    }

    private sealed class Continuation
    {
        public Action? action;
    }
}
