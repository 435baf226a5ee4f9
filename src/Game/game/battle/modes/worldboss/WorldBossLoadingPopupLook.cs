using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.loading;

namespace game.battle.modes.worldboss;

/// <summary>The world boss loading popup in the default look, registered in the popup database: the boss, a row of deck cards, the progress bar and its percentage.</summary>
public static class WorldBossLoadingPopupLook
{
    private static readonly Color s_boss = new(120, 36, 48);
    private static readonly Color s_track = new(20, 24, 40);

    public static void Register() => PopupDatabase.Register(WorldBossLoadingPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(680, 520), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<WorldBossLoadingPopup>();
        view.bossImg = UiFactory.Image(panel, "Boss", s_boss, 60);
        view.bossImg.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(300, 120));
        var eyes = UiFactory.Label(view.bossImg, "WORLD BOSS", 40, new Color(255, 200, 90), name: "Boss name");
        eyes.bold = true;
        eyes.RectTransform.Fill();
        view.uIMinifiedHero.AddRange(MatchLoadingLook.DeckRow(panel, -10));
        view.loadAssetProgressor = MatchLoadingLook.ProgressBar(panel, look, s_track, trackY: 90, trackHeight: 28, percentSize: 24, percentY: 40);
    }
}
