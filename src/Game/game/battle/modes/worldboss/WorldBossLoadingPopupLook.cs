using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.core;
using kolra.ui.widgets;

namespace game.battle.modes.worldboss;

/// <summary>The world boss loading popup in the default look, registered in the popup database: the boss, a row of deck cards, the progress bar and its percentage.</summary>
public static class WorldBossLoadingPopupLook
{
    private static readonly Color s_card = new(52, 64, 98);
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
        var row = UiFactory.Element(panel, "Deck").At(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(640, 130));
        for (var i = 0; i < (GameConfig.Ins?.deskSize ?? 5); i++)
        {
            var card = UiFactory.Image(row, $"Card {i}", s_card, 10);
            // Each card stands from its left edge, 5 units in from the row's and 10 from the card before.
            card.RectTransform.At(new Vector2(0, 0.5f), new Vector2(5 + i * 128, 0), new Vector2(118, 120));
            view.uIMinifiedHero.Add(MinifiedHeroLook.Build(card, new Vector2(118, 120), withButton: false));
        }
        var track = UiFactory.Image(panel, "Progress", s_track, 10);
        track.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(560, 28));
        var fill = UiFactory.Image(track, "Fill", look.Button, 10);
        fill.RectTransform.Fill();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.image = fill;
        bar.progressText = UiFactory.Label(panel, string.Empty, 24, new Color(170, 190, 220), name: "Percent");
        bar.progressText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(560, 36));
        view.loadAssetProgressor = bar;
    }
}
