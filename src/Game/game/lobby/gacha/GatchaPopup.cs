using Engine.UI;
using kolra.ui.popups;

namespace game.lobby.gacha;

/// <summary>The popup of a gacha screen: the spin wheel or the lucky boxes, each registered on first use.</summary>
public sealed class GatchaPopup : BasePopup
{
    public const string kSpinPopupName = "gacha/spin";
    public const string kLuckyBoxesPopupName = "gacha/lucky-boxes";

    public static GatchaPopup ShowSpin()
    {
        if (!PopupDatabase.Contains(kSpinPopupName))
        {
            PopupDatabase.Register(kSpinPopupName, SpinScreenLook.Build);
        }
        return Show<GatchaPopup>(kSpinPopupName)!;
    }

    public static GatchaPopup ShowLuckyBoxes()
    {
        if (!PopupDatabase.Contains(kLuckyBoxesPopupName))
        {
            PopupDatabase.Register(kLuckyBoxesPopupName, LuckyBoxesScreenLook.Build);
        }
        return Show<GatchaPopup>(kLuckyBoxesPopupName)!;
    }
}
