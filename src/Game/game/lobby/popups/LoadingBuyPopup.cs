using Engine;
using Engine.UI;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The blocking spinner shown while a purchase or another paid request is under way; at most one is shown in a world.
/// <see cref="Instance"/> names it from the start of its show to the end of its hide, and a show while it is set does
/// nothing, so a chain of requests that shows it at each step and hides it once at the end shows one spinner.
/// </summary>
public sealed class LoadingBuyPopup : BasePopup
{
    public const string kPopupName = "lobby/loading-buy";
    public const string kBuyingText = "Buying";

    /// <summary>The spinner on screen, or none.</summary>
    public static LoadingBuyPopup? Instance
    {
        get => World.Require().State<Shown>().popup is { } popup && popup.IsAlive() ? popup : null;
        private set => World.Require().State<Shown>().popup = value;
    }

    /// <summary>Shows the spinner at once, outside the queue, unless one is shown (registering its look on first use).</summary>
    public static void Show()
    {
        if (Instance is not null)
        {
            return;
        }
        if (!PopupDatabase.Contains(kPopupName))
        {
            LoadingPopupLook.Register<LoadingBuyPopup>(kPopupName, kBuyingText);
        }
        Show(kPopupName, PopupShowMethod.NO_QUEUE);
    }

    /// <summary>Hides the spinner on screen; nothing when none is.</summary>
    public static void HideInstance() => Instance?.Hide();

    protected override void OnShow()
    {
        base.OnShow();
        Instance = this;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private sealed class Shown
    {
        public LoadingBuyPopup? popup;
    }
}
