using Engine;
using Engine.UI;
using game.social.emoji;
using kolra.meta.rewards;

namespace game.battle.hud;

/// <summary>
/// The in-match screen holding the HUD pieces: shown by the play phase for the phase it plays and hidden when that
/// phase ends. It shows the player-versus-player layout only for <see cref="PhaseId.PVPPlay"/> and the co-op layout
/// only for <see cref="PhaseId.CoopPlay"/>, stops the playing sounds on both showing and hiding, and holds back the
/// collect animations of gains while it shows. It holds the emoji button and the two emoji displays, and closes the
/// emoji picker when it hides.
/// </summary>
public sealed class IngameView : UiView
{
    public const string kViewName = "ingame";
    public const string kShowEvent = "ingame/show";
    public const string kHideEvent = "ingame/hide";

    public SceneObject? pvpUINode;
    public SceneObject? coopUINode;
    public SceneObject? topBar;
    public Button? emojiButton;
    public EmojiManager? userEmoji;
    public EmojiManager? opponentEmoji;

    /// <summary>The phase the view was last shown for.</summary>
    public static PhaseId phase => Current.phase;

    private static Shown Current => World.Require().State<Shown>();

    /// <summary>Keeps the phase and sends the event that shows the screen.</summary>
    public static void Show(PhaseId shownFor)
    {
        Current.phase = shownFor;
        MessageBus.Current.Send(kShowEvent);
    }

    /// <summary>Sends the event that hides the screen.</summary>
    public static void Leave() => MessageBus.Current.Send(kHideEvent);

    public IngameView()
    {
        viewName = kViewName;
        startHidden = true;
        showOnEvents.Add(kShowEvent);
        hideOnEvents.Add(kHideEvent);
    }

    protected override void OnShowStarted()
    {
        Audio.StopAll();
        CollectingManager.Ins.AllowCollect = false;
        pvpUINode?.SetActive(phase == PhaseId.PVPPlay);
        coopUINode?.SetActive(phase == PhaseId.CoopPlay);
        LayoutRebuilder.ForceRebuild(RectTransform);
    }

    protected override void OnHideStarted()
    {
        EmojiTooltip.Close();
        Audio.StopAll();
        CollectingManager.Ins.AllowCollect = true;
    }

    /// <summary>One world's phase the screen was shown for.</summary>
    private sealed class Shown
    {
        public PhaseId phase;
    }
}
