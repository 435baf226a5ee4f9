using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.hud.heroes;

namespace game.battle.modes.campaign;

/// <summary>
/// Builds the in-match screen of a campaign level in the default look, on the campaign's in-match view: the layer of
/// the HUD over units, a top bar with the wave label "n/N", the deck bar of the matches, and the
/// hero tooltip, with the handler that reports the board's actions to quests while it shows; and the hero HUD element
/// template. It registers the in-match popups.
/// </summary>
public static class CampaignHudBuilder
{
    private static readonly Color s_bar = new(20, 26, 44, 210);

    public static BattleHud Build()
    {
        BattlePopups.Register();
        var canvas = UiFactory.Canvas("Campaign HUD", 10);
        var hud = canvas.SceneObject.AddComponent<BattleHud>();
        var layer = UiFactory.Element(canvas, "Units HUD").Fill();
        hud.units = layer.SceneObject.AddComponent<HUDController>();
        hud.heroHudTemplate = BattleHudBuilder.BuildHeroHud();
        BuildTopBar(canvas);
        BattleHudBuilder.BuildDeckBar(canvas, hud, tutorial: false);
        HeroDetailTooltipLook.RegisterOnce();
        IngameCampaignView.AddTo(canvas.SceneObject);
        canvas.SceneObject.AddComponent<QuestHandlerIngame>();
        return hud;
    }

    private static void BuildTopBar(Canvas canvas)
    {
        var bar = UiFactory.Image(canvas, "Top bar", s_bar, 0);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 90));
        var wave = UiFactory.Label(bar, "", 40, Color.White, name: "Wave").Localized(UICampaignWave.kWaveTerm);
        wave.bold = true;
        wave.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 60));
        wave.SceneObject.AddComponent<UICampaignWave>().waveParam = wave.GetComponent<LocalizedText>();
    }
}
