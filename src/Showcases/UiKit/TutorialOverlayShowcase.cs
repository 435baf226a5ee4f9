/*
 * Plays a five-step tutorial from start to skip and checks the overlay after each action. Build
 * prepares the data first, then the overlay, the screen under it and the handler that starts the
 * drag hint; after that it lists the script of actions, waits and checks. The step ids tie the
 * parts together: the tutorial data, the focus element on the Play button, the drag handler and
 * the checks through IsAt all use the same constants. The script depends on the order and settings
 * in AddTour, so a change there needs a matching change in Build.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using kolra;
using kolra.ui.tutorial;

namespace Showcases.UiKit;

/// <summary>
/// The tutorial overlay on a small screen, played by a tutorial of its own: a dialog closed by its OK button, a typed
/// instruction closed by a tap, the focus frame zooming onto the Play button with the hand tapping it three times,
/// the hand dragging a coin into the chest, and the skip button ending the tour.
/// </summary>
public sealed class TutorialOverlayShowcase : Showcase
{
    public const int kTutorialId = 90;
    public const int kDialogStep = 901;
    public const int kTypedStep = 902;
    public const int kPressStep = 903;
    public const int kDragStep = 904;
    public const int kSkipStep = 905;

    /// <summary>Seconds of one stroke of the drag hint.</summary>
    public const float kDragSeconds = 1.2f;

    /// <summary>
    /// A pause for the viewer to look at the screen; nothing is checked while it runs.
    /// </summary>
    private const int kLookFrames = 45;
    /// <summary>
    /// The limit passed to each WaitUntil of this tour.
    /// </summary>
    private const int kWaitFrames = 600;

    private static readonly Color s_background = new(34, 52, 84);
    /// <summary>
    /// Shared by the button's layout and by the check that the focus frame has reached the button's
    /// size plus its padding.
    /// </summary>
    private static readonly Vector2 s_playSize = new(260, 96);

    public TutorialManager Tutorials { get; private set; } = null!;

    public Button PlayButton { get; private set; } = null!;

    public override string Name => "ui/tutorial";

    public override string Description => "The tutorial overlay on a small screen: a dialog, a typed instruction, the focus frame, the tapping and dragging hand, and skip.";

    public override void Build(Scene scene)
    {
        // A profile that is already selected is kept; a new one is created only when there is
        // none.
        GlobalConfig.SelectedProfile ??= new ProfileConfig();
        // The tour has to be in the asset before StartTutorial looks for its id. With no asset the
        // build stops here, before any screen exists.
        AddTour(TutorialAsset.Ins ?? throw new InvalidOperationException("The tutorial asset is not delivered."));
        // The overlay comes first: the screen's focus element registers with it as it shows.
        Tutorials = TutorialOverlayBuilder.Build();
        var (coin, chest) = BuildScreen();
        // The handler registers its step handlers as its object becomes active.
        var holder = new SceneObject("Tour handler");
        // The object stays inactive while its component is added and its handler list filled. Were
        // it active already, registration would run before the drag handler is in the list, and
        // the drag step would show no moving hand.
        holder.SetActive(false);
        holder.AddComponent<TutorialHandler>().stepHandlers.Add(new TutorialStepHandler
        {
            tutorialStep = new TutorialStepId(kTutorialId, kDragStep),
            onEnter = _ => Tutorials.PlayHandDrag(coin.ScreenRect.Center, chest.ScreenRect.Center, kDragSeconds),
        });
        holder.SetActive(true);
        var presses = 0;
        // A count kept apart from the tutorial's own rewind counter, so the script can confirm
        // that the button itself received exactly three clicks.
        PlayButton.Clicked += () => presses++;

        Step("start the tour", () => Tutorials.StartTutorial(kTutorialId));
        WaitUntil("the dialog shows", () => Tutorials.dialog is { IsShown: true }, kWaitFrames);
        WaitFrames("read the dialog", kLookFrames);
        Step("press OK", () => Tutorials.dialog!.closeButton!.Click());
        // Both conditions are needed: the step id shows that OK moved the tutorial on, and Writing
        // shows that the new text has begun to appear.
        WaitUntil("the dialog closes and the instruction types", () => IsAt(kTypedStep) && Tutorials.instruction is { Writing: true }, kWaitFrames);
        WaitUntil("the instruction is typed with its hint", () => Tutorials.instruction is { Writing: false, continueText.ActiveSelf: true }, kWaitFrames);
        Step("tap to continue", () => Tutorials.instruction!.tapCatcher!.Click());
        Assert("the press step frames the Play button", () => IsAt(kPressStep) && Tutorials.FocusedButton == PlayButton);
        // The sizes are compared exactly, so the zoom must end on 260 by 96 plus the padding, not
        // merely near it.
        WaitUntil("the frame has zoomed onto the button", () => Tutorials.focus!.RectTransform.ScreenRect.Size == s_playSize + Tutorials.focus.padding, kWaitFrames);
        WaitUntil("the instruction is typed", () => Tutorials.instruction is { Writing: false }, kWaitFrames);
        WaitFrames("watch the hand tap", kLookFrames);
        Assert("the hand taps the button", () => Tutorials.hand is { IsShown: true, Dragging: false });
        // Only the first two presses enter the step again. Its rewind starts at 3, so it reads 2
        // after the first press and 1 after the second; the third press leaves the step and is
        // therefore scripted after the loop.
        for (var press = 1; press <= 2; press++)
        {
            // A for loop has one variable for all its rounds, so the check needs a copy per round.
            // Without it, a check that runs after the loop would see 3 instead of 1 or 2.
            var pressed = press;
            Step($"press Play ({pressed} of 3)", () => PlayButton.Click());
            Assert("the step is entered again", () => IsAt(kPressStep) && Tutorials.StepRewinding && Tutorials.rewind == 3 - pressed);
            WaitFrames("watch the hand again", kLookFrames / 3);
        }
        Step("press Play (3 of 3)", () => PlayButton.Click());
        Assert("the drag step follows", () => IsAt(kDragStep) && presses == 3);
        // A distance under 40 counts as arrival, because the hand is in motion and a frame may not
        // catch it exactly on the chest's centre.
        WaitUntil("the hand carries the coin into the chest", () => Tutorials.hand is { Dragging: true } hand
            && Vector2.Distance(hand.RectTransform.ScreenRect.Center, chest.ScreenRect.Center) < 40, kWaitFrames);
        // Nothing is pressed here: the step has autoCloseStep set with four seconds, and the wait
        // ends when the skip step becomes current.
        WaitUntil("the drag step closes by itself", () => IsAt(kSkipStep), kWaitFrames);
        WaitUntil("the skip hint is typed", () => Tutorials.instruction is { Writing: false }, kWaitFrames);
        Step("press Skip", () => Tutorials.skipButton!.Click());
        // Three results of the skip are checked together: nothing is playing, the tutorial is
        // recorded as played, and the skip button's object is inactive.
        Assert("the tour has ended and is listed as played", () =>
            !Tutorials.IsTutorialPlaying && UserTutorial.Ins.IsTutorialPlayed(kTutorialId) && !Tutorials.skipButton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With no current step the left side is null, which equals no id, so the answer is false
    /// rather than an exception.
    /// </summary>
    private bool IsAt(int stepId) => Tutorials.currentStep?.id == stepId;

    /// <summary>The tour's tutorial, added to this world's tutorial asset.</summary>
    private static void AddTour(TutorialAsset asset)
    {
        asset.tutorials.Add(new TutorialDetail
        {
            id = kTutorialId,
            name = "Overlay tour",
            allowSkip = true,
            defaultDialog = Templates.Get(TutorialTemplates.kDialog),
            defaultInstruction = Templates.Get(TutorialTemplates.kInstruction),
        });
        // Each step points to the tour by tutorialId, and the script expects them in this order.
        // The rewind of 3 on the press step must agree with the number of presses in Build.
        asset.steps.AddRange(
        [
            new TutorialStep { id = kDialogStep, tutorialId = kTutorialId, dialogTitle = "Welcome!", dialogContent = "This short tour shows what a tutorial can put on any screen." },
            new TutorialStep { id = kTypedStep, tutorialId = kTutorialId, instruction = "Instructions type themselves, one letter at a time. Tap to go on." },
            new TutorialStep { id = kPressStep, tutorialId = kTutorialId, instruction = "The frame zooms onto a button. Press Play three times!", rewind = 3, showOverlay = false },
            new TutorialStep { id = kDragStep, tutorialId = kTutorialId, instruction = "The hand shows a drag: the coin goes into the chest.", autoCloseStep = true, closeAfterSeconds = 4, showOverlay = false },
            new TutorialStep { id = kSkipStep, tutorialId = kTutorialId, instruction = "Skip ends a tutorial at any time." },
        ]);
    }

    /// <summary>The screen under the tour: its title, the Play button, a coin and a chest.</summary>
    private (RectTransform Coin, RectTransform Chest) BuildScreen()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Tour screen");
        var background = UiFactory.Image(canvas, "Background", s_background);
        background.RectTransform.Fill();
        var title = UiFactory.Label(background, "Tutorial overlay", 54, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(640, 80));
        PlayButton = UiFactory.Button(background, "Play", "Play", look.Button, look);
        PlayButton.GetComponentInChildren<TextLabel>()!.fontSize = 44;
        PlayButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -40), s_playSize);
        // Links the button to the press step: the id added below is the one for which the script
        // expects this button to be the focused one.
        var focus = PlayButton.SceneObject.AddComponent<UITutorialStepFocus>();
        focus.button = PlayButton;
        focus.tutorialStepIds.Add(new TutorialStepId(kTutorialId, kPressStep));
        // The coin and the chest lie at the same height, 200 to either side of the middle, so the
        // hand's path between their centres is level and 400 long in layout units.
        var coin = UiFactory.Element(background, "Coin").At(new Vector2(0.5f, 0.5f), new Vector2(-200, -320), new Vector2(90, 90));
        ItemIcon.Draw(coin, ItemType.IGC, 90);
        var chest = UiFactory.Element(background, "Chest").At(new Vector2(0.5f, 0.5f), new Vector2(200, -320), new Vector2(150, 120));
        Chest(chest, look);
        return (coin, chest);
    }

    /// <summary>
    /// Draws the chest from three plain images inside the 150 by 120 element: a body held to the
    /// bottom edge, a slightly wider lid at the top edge and a band as tall as the whole chest.
    /// </summary>
    private static void Chest(RectTransform chest, UiLook look)
    {
        var body = UiFactory.Image(chest, "Body", new Color(150, 92, 44), 12);
        body.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(150, 80));
        var lid = UiFactory.Image(chest, "Lid", new Color(176, 112, 56), 22);
        lid.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(156, 50));
        var band = UiFactory.Image(chest, "Band", look.PanelBorder, 4);
        band.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(24, 120));
    }
}
