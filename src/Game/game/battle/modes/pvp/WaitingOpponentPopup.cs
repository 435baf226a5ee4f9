using Engine;
using Engine.UI;
using game.battle.hud;
using kolra.ui.popups;

namespace game.battle.modes.pvp;

/// <summary>The popup shown while a disconnected opponent may come back: the time it has been shown, counting up.</summary>
public sealed class WaitingOpponentPopup : BasePopup
{
    public const string kPopupName = "battle/waiting-opponent";

    public TextLabel? timeText;

    public float showTime { get; private set; }

    public static WaitingOpponentPopup? Ins
    {
        get => World.Require().State<Shown>().popup;
        private set => World.Require().State<Shown>().popup = value;
    }

    /// <summary>Shows the popup at once when none is shown.</summary>
    public static void Show()
    {
        if (Ins is null)
        {
            Ins = Show<WaitingOpponentPopup>(kPopupName, PopupShowMethod.NO_QUEUE);
        }
    }

    /// <summary>Hides the shown popup.</summary>
    public static void Dismiss()
    {
        if (Ins is not { } shown)
        {
            return;
        }
        Ins = null;
        shown.Hide();
    }

    protected override void OnShow() => showTime = 0;

    protected override void Update()
    {
        showTime += Time.DeltaTime;
        if (timeText is not null)
        {
            timeText.text = HudTexts.Duration(showTime);
        }
    }

    private sealed class Shown
    {
        public WaitingOpponentPopup? popup;
    }
}
