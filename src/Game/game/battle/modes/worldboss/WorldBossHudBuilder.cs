using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.hud.heroes;

namespace game.battle.modes.worldboss;

/// <summary>
/// Builds the in-match screen of a world boss run in the default look, on the world boss view: the layer of the HUD
/// over units, the stage panel at the top (round, score, the three stage bars with the four stage icons, the stage
/// marker and the button of the spells in force), and the deck bar of the matches; and the hero HUD
/// element template. It registers the in-match popups and the hero tooltip.
/// </summary>
public static class WorldBossHudBuilder
{
    public const string kSpellsButton = "Spells";
    private static readonly Color s_bar = new(20, 26, 44, 220);
    private static readonly Color s_track = new(60, 66, 90);
    private static readonly Color[] s_fills = [new(90, 200, 110), new(110, 150, 250), new(250, 190, 70)];
    private static readonly string[] s_icons = ["M", "S", "G", "!"];

    public static BattleHud Build()
    {
        BattlePopups.Register();
        var canvas = UiFactory.Canvas("World boss HUD", 10);
        var hud = canvas.SceneObject.AddComponent<BattleHud>();
        var layer = UiFactory.Element(canvas, "Units HUD").Fill();
        hud.units = layer.SceneObject.AddComponent<HUDController>();
        hud.heroHudTemplate = BattleHudBuilder.BuildHeroHud();
        BuildPanel(canvas);
        BattleHudBuilder.BuildDeckBar(canvas, hud, tutorial: false);
        HeroDetailTooltipLook.RegisterOnce();
        IngameWBView.AddTo(canvas.SceneObject);
        return hud;
    }

    private static void BuildPanel(Canvas canvas)
    {
        var look = UiLook.Default;
        var bar = UiFactory.Image(canvas, "Stage panel", s_bar, 14);
        bar.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(700, 130));
        var panel = bar.SceneObject.AddComponent<UIWorldBossInfo>();
        panel.roundTxt = Value(bar, "Round", new Vector2(16, -10), look);
        panel.scoreTxt = Value(bar, "Score", new Vector2(96, -10), look);
        panel.progressPhase = new Image[3];
        panel.progressImg = new Image[4];
        for (var i = 0; i < 3; i++)
        {
            var track = UiFactory.Image(bar, $"Bar {i}", s_track, 6);
            track.RectTransform.At(new Vector2(0, 0), new Vector2(220 + i * 100, 24), new Vector2(90, 18));
            var fill = UiFactory.Image(track, "Fill", s_fills[i], 6);
            fill.RectTransform.Fill();
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = 0;
            panel.progressPhase[i] = fill;
        }
        for (var i = 0; i < 4; i++)
        {
            var icon = UiFactory.Image(bar, $"Stage {i}", i < 3 ? s_fills[i] : new Color(220, 70, 70), 24);
            icon.RectTransform.At(new Vector2(0, 0), new Vector2(240 + i * 100, 56), new Vector2(50, 50));
            var letter = UiFactory.Label(icon, s_icons[i], 30, Color.White, name: "Letter");
            letter.bold = true;
            letter.RectTransform.Fill();
            panel.progressImg[i] = icon;
        }
        var marker = UiFactory.Image(bar, "Current stage", new Color(255, 255, 255, 120), 30);
        marker.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(66, 66));
        marker.SceneObject.SetActive(false);
        panel.currentPhase = marker.RectTransform;
        var spells = UiFactory.Button(bar, kSpellsButton, kSpellsButton, look.Button, look);
        spells.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(100, 60));
        spells.Clicked += panel.OpenSpellInfo;
    }

    private static TextLabel Value(Image bar, string name, Vector2 at, UiLook look)
    {
        var caption = UiFactory.Label(bar, name, 24, look.Text, TextAnchor.UpperLeft, name + " caption");
        caption.RectTransform.At(new Vector2(0, 1), at, new Vector2(80, 34));
        var value = UiFactory.Label(bar, "", 44, look.Header, TextAnchor.UpperLeft, name);
        value.bold = true;
        value.RectTransform.At(new Vector2(0, 1), at + new Vector2(0, -36), new Vector2(120, 56));
        return value;
    }
}
