using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.hud.heroes;
using game.units.heroes;
using kolra.ui.tutorial;

namespace game.battle.modes.tutorial;

/// <summary>
/// The battle side of the tutorial, on the tutorial screen and active while it shows. On each step it switches hero
/// touch off and plays the step's <see cref="TutorialMobConfig"/>: it pauses the match and lets the buy button hand
/// out the next scripted hero, or resumes it and sends scripted hero mobs whose deaths close the step. Buying stays
/// allowed only once <see cref="stepAllowBuy"/> has closed. Its step actions focus the gates and the first heart, stage
/// the merge lesson (a one-shot merge into the third deck card) and the power-up lesson (the third card's level-up
/// unlocked; every other card's stays locked). The tutorial's end finishes the match.
/// </summary>
public sealed class IngameTutorialHandler : TutorialHandler
{
    public static readonly Vector2 s_gateFocusSize = new(100, 200);
    public static readonly Vector2 s_heartFocusSize = new(100, 50);

    /// <summary>Seconds of one stroke of the merge lesson's drag hint.</summary>
    public const float kMergeHintDuration = 1;

    public List<UIIngameHero> uiIngameHeros = new();
    public BuyRandomButtonTutorial? buyRandomButton;
    public TutorialMobConfig[] tutorialMobConfigs = [];

    /// <summary>The step after which buying stays allowed.</summary>
    public TutorialStepId stepAllowBuy;

    /// <summary>Scripted heroes of the current step handed out so far.</summary>
    public int heroByOrder;

    /// <summary>Mob deaths counted in the current step.</summary>
    public int killCount;

    public TutorialMode? tutorialMode;
    public bool alwaysAllowBuy;

    private TutorialManager? _manager;

    private TutorialMode Mode => tutorialMode ?? throw new InvalidOperationException("The tutorial handler has no tutorial mode.");

    private CharacterController Main => Mode.mainCharacter ?? throw new InvalidOperationException("The tutorial mode has no board.");

    protected override void Awake()
    {
        tutorialMode = GameManager.Current?.tutorialMode;
        if (tutorialMode?.mainCharacter is { } main)
        {
            main.allowCritical = false;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        alwaysAllowBuy = false;
        heroByOrder = 0;
        var manager = _manager = TutorialManager.Ins;
        manager.OnTutorialStart += OnTutorialStart;
        manager.OnTutorialEnd += OnTutorialEnd;
        manager.OnTutorialStepEnter += OnTutorialStepEnter;
        manager.OnTutorialStepExit += OnTutorialStepExit;
        OnTutorialStart(manager.tutorial);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_manager is { } manager)
        {
            manager.OnTutorialStart -= OnTutorialStart;
            manager.OnTutorialEnd -= OnTutorialEnd;
            manager.OnTutorialStepEnter -= OnTutorialStepEnter;
            manager.OnTutorialStepExit -= OnTutorialStepExit;
        }
        _manager = null;
    }

    /// <summary>A fresh start: the match is cleared and prepared again, buying is not yet allowed and no card may level up.</summary>
    public void OnTutorialStart(TutorialDetail? tutorial)
    {
        alwaysAllowBuy = false;
        heroByOrder = 0;
        Mode.Clear();
        Mode.Prepare();
        foreach (var card in uiIngameHeros)
        {
            card.allowLevelUp = false;
            card.UpdateLevelButton();
        }
    }

    public void OnTutorialStepEnter(TutorialStep step)
    {
        Mode.SetHeroTouch(false);
        if (FindMobConfig(step) is not { } config)
        {
            return;
        }
        if (heroByOrder < config.heroByOrders.Length)
        {
            Mode.Pause();
            buyRandomButton?.SetAllowed(true);
            if (buyRandomButton is not null)
            {
                buyRandomButton.heroIdx = config.heroByOrders[heroByOrder];
            }
            heroByOrder += 1;
        }
        if (config.mobToSpawn > 0)
        {
            Mode.Resume();
            Mode.SendScriptedWave(config.mobToSpawn, config.mobHP);
        }
        if (config.killAllMob || config.killCount > 0)
        {
            killCount = 0;
            Mode.OnModDeadHandle = left => OnModDeadHandle(left, config);
        }
    }

    /// <summary>A mob died with <paramref name="mobsLeft"/> left on the board: the step closes on the last one (when the config says so) or at its kill count.</summary>
    public void OnModDeadHandle(int mobsLeft, TutorialMobConfig config)
    {
        if (mobsLeft == 0 && config.killAllMob)
        {
            TutorialManager.Ins.CloseStep();
            return;
        }
        killCount += 1;
        if (killCount == config.killCount)
        {
            TutorialManager.Ins.CloseStep();
        }
    }

    /// <summary>
    /// The step closed: buying stays allowed from <see cref="stepAllowBuy"/> on, the match goes on and the hand-out count
    /// starts again. The deaths that closed this step close no later one.
    /// </summary>
    public void OnTutorialStepExit(TutorialStep step)
    {
        if (step.id == stepAllowBuy.stepId)
        {
            alwaysAllowBuy = true;
        }
        if (FindMobConfig(step) is { } config && (config.killAllMob || config.killCount > 0))
        {
            Mode.OnModDeadHandle = static _ => { };
        }
        Mode.Resume();
        buyRandomButton?.SetAllowed(alwaysAllowBuy);
        heroByOrder = 0;
    }

    /// <summary>The match holds and finishes: the coach loses and the end-of-match view shows.</summary>
    public void OnTutorialEnd(TutorialDetail tutorial)
    {
        Mode.Pause();
        Mode.OnModDeadHandle = static _ => { };
        Mode.FinishTutorial();
    }

    /// <summary>The first configuration of the step's id; the tutorial id is not compared.</summary>
    public TutorialMobConfig? FindMobConfig(TutorialStep step) => Array.Find(tutorialMobConfigs, config => config.step.stepId == step.id);

    public void Pause(TutorialStep step) => Mode.Pause();

    public void Resume(TutorialStep step) => Mode.Resume();

    public void OnMyGateEnter(TutorialStep step) => FocusOn(Main.gate?.Transform, s_gateFocusSize);

    public void OnEnimiesGateEnter(TutorialStep step) => FocusOn(Mode.opponent?.gate?.Transform, s_gateFocusSize);

    public void OnGateHitEnter(TutorialStep step) => FocusOn(Main.hearts.Length > 0 ? Main.hearts[0].Transform : null, s_heartFocusSize);

    /// <summary>
    /// The merge lesson: the copies of the first deck card on the board may be dragged, the next merge makes the third
    /// deck card (once) and closes the step, and the hand shows the drag from the first copy to the second.
    /// </summary>
    public void OnMergeHeroEnter(TutorialStep step)
    {
        var main = Main;
        var deck = main.Deck ?? throw new InvalidOperationException("The tutorial board has no deck.");
        var first = deck.GetCardAt(0);
        var third = deck.GetCardAt(2);
        var copies = first is not null && main.HeroesById.TryGetValue(first.HeroId, out var found) ? found.ToList() : [];
        if (third is null || copies.Count < 2)
        {
            throw new InvalidOperationException("The merge lesson needs two heroes of the first deck card on the board and a third deck card.");
        }
        Mode.SetHeroTouch(true);
        var resultId = third.HeroId;
        Func<int>? mergeInto = null;
        mergeInto = () =>
        {
            if (main.onGetHeroDetailId == mergeInto)
            {
                main.onGetHeroDetailId = null;
            }
            return resultId;
        };
        main.onGetHeroDetailId = mergeInto;
        foreach (var hero in copies)
        {
            hero.SetTouchEnabled(true);
        }
        Action<CharacterController, HeroController, HeroController, bool>? merged = null;
        merged = (_, _, _, _) =>
        {
            main.onMergeHero -= merged;
            TutorialManager.Ins.CloseStep();
        };
        main.onMergeHero += merged;
        if (ScreenPoint(copies[0].Transform) is { } from && ScreenPoint(copies[1].Transform) is { } to)
        {
            TutorialManager.Ins.PlayHandDrag(from, to, kMergeHintDuration);
        }
        TutorialManager.Ins.ShowInstructionTapToContinue(false);
    }

    /// <summary>The power-up lesson: the card button of the third deck card may level up.</summary>
    public void OnPowerUpEnter(TutorialStep step)
    {
        var third = Main.Deck?.GetCardAt(2);
        if (uiIngameHeros.Find(card => card.HeroDeck is not null && card.HeroDeck == third) is not { } button)
        {
            return;
        }
        button.allowLevelUp = true;
        if (button.levelUpButton is not null)
        {
            button.levelUpButton.interactable = true;
        }
        foreach (var effect in button.levelUpEffects)
        {
            effect.SetActive(false);
        }
    }

    private static void FocusOn(Transform? target, Vector2 size)
    {
        if (target is not null && ScreenPoint(target) is { } point)
        {
            TutorialManager.Ins.FocusToPosition(point, size);
        }
    }

    private static Vector2? ScreenPoint(Transform target) => Camera.Main?.WorldToScreenPoint(target.Position);
}
