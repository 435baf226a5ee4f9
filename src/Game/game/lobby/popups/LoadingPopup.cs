using Engine.UI;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The plain blocking spinner shown while an awaited operation runs (a backend call, a search, a load). Every show
/// makes one more popup, at once and outside the queue; its caller hides it when the operation ends.
/// </summary>
public sealed class LoadingPopup : BasePopup
{
    public const string kPopupName = "lobby/loading";
    public const string kLoadingText = "Loading";

    /// <summary>Shows a new spinner at once, outside the queue (registering its look on first use).</summary>
    public static LoadingPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            LoadingPopupLook.Register<LoadingPopup>(kPopupName, kLoadingText);
        }
        return Show<LoadingPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    public bool IsShown => Popup.IsVisible;
}
