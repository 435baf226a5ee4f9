using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using kolra;
using kolra.iap;

namespace game.liveops.battle_pass;

/// <summary>The battle pass popup in the default look: the battle pass screen with its track of cells over a tall panel and a close button under its track.</summary>
public static class BattlePassPopupLook
{
    public static readonly Vector2 kPanelSize = new(700, 1200);
    public const float kCloseRoom = 110;

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(BattlePassPopup.kPopupName))
        {
            PopupDatabase.Register(BattlePassPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, kPanelSize, look);
        var popup = root.AddComponent<BattlePassPopup>();
        UILocation.Mark(root, ScreenLocations.BattlePass);
        var screen = BattlePassScreen.Build(panel, kCloseRoom);
        (popup.passButton, popup.season, popup.track) = (screen.Button, screen.Season, screen.List);
        var close = UiFactory.Button(panel, "Close", string.Empty, look.SecondaryButton, look);
        close.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(ScriptTerms.TXT_CLOSE);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(240, 76));
        popup.closeButton = close;
    }
}
