/*
 * Plays the whole tutorial match by acting as the player and checking that each lesson leads to
 * the next. Build starts the match without waiting for its task, then lists the script in order.
 * Tap answers a text, Press answers a button lesson, and both check the step that must follow, so
 * every entry relies on the one before it. The merge is carried out by lifting one hero, moving it
 * a little each frame through CarryOver and letting go. The start task is looked at again only at
 * the end, where it must have finished without an error.
 */
using System.Numerics;
using Engine;
using game.battle;
using game.battle.modes.tutorial;
using game.lobby.endgame;
using game.units.heroes;
using kolra.boot;
using kolra.ui.tutorial;

namespace Showcases.Battle;

/// <summary>
/// The tutorial match against the coach from its first step to the won end view: the focus mask on the gates and the
/// first heart, the tutorial buy button handing out the scripted heroes, scripted hero mobs every 1.5 s, the merge
/// lesson's drag hint and a drag that merges into the third deck card, the power-up lesson and the end view.
/// </summary>
public sealed class TutorialShowcase : Showcase
{
    /// <summary>
    /// 3600 frames, one minute at 60 frames a second, as the limit for the heroes to beat a wave.
    /// </summary>
    private const int kWaveFrames = 60 * 60;
    /// <summary>
    /// Board units a second; a frame of 1/60 s moves the hero 0.1.
    /// </summary>
    private const float kCarrySpeed = 6;

    /// <summary>Frames each instruction is shown before the showcase answers it.</summary>
    private const int kReadFrames = 60;

    /// <summary>Frames an instruction may take to type.</summary>
    private const int kTypingFrames = 600;

    private TutorialMatch? _match;
    /// <summary>
    /// Kept so that a failure inside the running tutorial, which nothing awaits, still shows up in
    /// the last check.
    /// </summary>
    private Task? _started;
    private HeroController? _dragged;
    private HeroController? _twin;

    public override string Name => "battle/tutorial";

    public override string Description => "The first tutorial match against the coach, from the first lesson to the victory screen.";

    private TutorialMatch Match => _match ?? throw new InvalidOperationException("The tutorial is not built.");

    private TutorialManager Tutorials => Match.Tutorials;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _match = TutorialMatch.Build();
        Step("start the tutorial as the boot does", () => _started = Match.StartAsync());
        WaitUntil("the first step focuses the player's gate", () => IsAt(TutorialMatch.kMyGateStep) && Tutorials.focus!.IsShown, 600);
        Assert("both boards hold the tutorial deck and the gold is topped up", () =>
            Match.Main.Deck!.Cards.Count() == 5 && Match.Coach.Deck!.Cards.Count() == 5
            && Match.Main.Gold == Match.Root.Economy.initGold + TutorialState.kTopUpGold);
        // The second argument is the step expected after the tap, not the one being answered.
        Tap("the player's gate", TutorialMatch.kCoachGateStep);
        Tap("the coach's gate", TutorialMatch.kHeartStep);
        Tap("the first heart", TutorialMatch.kFirstBuyStep);
        Assert("the buy button is focused and hands out the first deck card", () =>
            Tutorials.FocusedButton == Match.Hud.tutorialBuy!.button && Match.Hud.tutorialBuy.heroIdx == 0);
        Press("buy the first hero", () => Match.Hud.tutorialBuy!.button, TutorialMatch.kFirstWaveNote);
        Tap("the wave is announced", TutorialMatch.kFirstWaveStep);
        WaitUntil("the scripted hero mobs come", () => Match.Main.Mobs.Count > 0, 300);
        WaitUntil("the hero beats the first wave", () => IsAt(TutorialMatch.kSecondBuyStep), kWaveFrames);
        // Two purchases belong to this step, so it is still current after the first of them; only
        // the next press moves on to the merge lesson.
        Press("buy the second hero", () => Match.Hud.tutorialBuy!.button, TutorialMatch.kSecondBuyStep);
        Press("buy the third hero", () => Match.Hud.tutorialBuy!.button, TutorialMatch.kMergeStep);
        // Three purchases have been made: two gave the first card and one the second, which leaves
        // the pair that the merge needs.
        Assert("two copies of the first card and the second card stand on the board", () =>
            Copies(0).Count == 2 && Copies(1).Count == 1);
        // A fixed wait, so it has to end while the hand is in the dragging part of its hint, or
        // the next check fails.
        WaitFrames("the hand shows the drag", 400);
        Assert("the drag hint plays", () => Tutorials.hand!.Dragging);
        // Both copies are picked here, while two still stand; the fields then keep the same pair
        // for the frames of the carry.
        Step("pick up a copy", () =>
        {
            (_dragged, _twin) = (Copies(0)[0], Copies(0)[1]);
            _dragged.OnTouchBegan();
        });
        // CarryOver both moves the hero and reports arrival, so this wait is what drives the drag.
        // At 60 frames a second, 240 frames allow about 24 units.
        WaitUntil("carry it onto its twin", CarryOver, 240);
        Step("let go", () =>
        {
            _dragged!.OnTouchEnded();
        });
        // The list pattern asks for exactly one hero of the third card, at grade 2, and both
        // copies of the first card must be gone.
        Assert("the merge made the third deck card", () => Copies(2) is [{ Grade: 2 }] && Copies(0).Count == 0);
        Tap("the merge", TutorialMatch.kPowerUpStep);
        Press("level the third card up", () => Match.Hud.Cards[2].levelUpButton, TutorialMatch.kFreeBuyNote);
        Assert("the third card is level 2", () => Match.Main.Deck!.GetCardAt(2)!.Level == 2);
        Tap("free buying", TutorialMatch.kLastWaveStep);
        WaitUntil("the heroes beat the last wave", () => IsAt(TutorialMatch.kEndStep), kWaveFrames);
        // Written out instead of using Tap, because the last tap leads to the end view and not to
        // another step.
        WaitUntil("the last text is typed", () => Tutorials.instruction is { Writing: false }, kTypingFrames);
        Step("tap the last step", () => Tutorials.instruction!.tapCatcher!.Click());
        WaitUntil("the won end view shows", () => EndGameView.Ins is { Result: { won: true, kind: MatchKind.TUTORIAL } }, 120);
        Assert("the coach is defeated", () => Match.Coach.Hearts == 0 && _started!.IsCompletedSuccessfully);
    }

    /// <summary>
    /// False while no step is current, so it can be polled before the tutorial has entered its
    /// first one.
    /// </summary>
    private bool IsAt(int stepId) => Tutorials.currentStep?.id == stepId;

    /// <summary>
    /// Takes a zero-based deck position and returns a new list, empty when no such hero stands on
    /// the board, so callers can count and index it while the board changes.
    /// </summary>
    private List<HeroController> Copies(int deckPosition) =>
        Match.Main.HeroesById.GetValueOrDefault(Match.Main.Deck!.GetCardAt(deckPosition)!.HeroId)?.ToList() ?? [];

    /// <summary>A tap on the instruction closes the step; the next one is entered.</summary>
    private void Tap(string what, int nextStep)
    {
        // The tap is sent only once typing has ended, so it answers the complete text.
        WaitUntil($"the text about {what} is typed", () => Tutorials.instruction is { Writing: false }, kTypingFrames);
        WaitFrames($"read about {what}", kReadFrames);
        Step($"tap: {what}", () => Tutorials.instruction!.tapCatcher!.Click());
        Assert($"step {nextStep} follows", () => IsAt(nextStep));
    }

    /// <summary>
    /// The button comes as a function so that it is looked up when the click happens; the HUD does
    /// not have to exist yet while Build lists the steps.
    /// </summary>
    private void Press(string what, Func<Engine.UI.Button?> button, int nextStep)
    {
        WaitFrames($"before: {what}", kReadFrames);
        Step(what, () => button()!.Click());
        Assert($"step {nextStep} follows", () => IsAt(nextStep));
    }

    /// <summary>Moves the lifted hero a little towards its twin each frame; true once it is above it.</summary>
    private bool CarryOver()
    {
        // If the hero is no longer following the drag, nothing moves and the wait runs into its
        // frame limit.
        if (_dragged is not { followDrag: true } dragged || _twin is null)
        {
            return false;
        }
        // The touch offset is added to the twin's place because the drag position being compared
        // carries the same offset.
        var goal = _twin.Transform.Position + dragged.touchOffset;
        var offset = goal - dragged.dragPosition;
        var step = kCarrySpeed * Time.DeltaTime;
        // Moves by a difference, not to a position. The last move takes just what is left, so the
        // hero does not overshoot: with steps of 0.1, a gap of 0.25 closes as 0.1, 0.1 and 0.05.
        // That branch also keeps a zero offset away from Normalize, which would give NaN.
        dragged.OnTouchMoved(offset.Length() <= step ? offset : Vector3.Normalize(offset) * step);
        return Vector3.Distance(goal, dragged.dragPosition) < 0.01f;
    }
}
