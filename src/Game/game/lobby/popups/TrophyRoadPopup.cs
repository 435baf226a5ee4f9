using Engine.UI;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>The trophy road: the shipped trophy road's steps on cells in the popup's look. It has no behaviour of its own.</summary>
public sealed class TrophyRoadPopup : BasePopup
{
    public const string kPopupName = "lobby/trophy-road";

    /// <summary>Shows the popup at once (registering its look on first use).</summary>
    public static TrophyRoadPopup? Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            TrophyRoadPopupLook.Register();
        }
        return Show<TrophyRoadPopup>(kPopupName, PopupShowMethod.NO_QUEUE);
    }
}
