using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.pvp;
using kolra.ui.switchers;

namespace game.lobby.cheats;

/// <summary>
/// Builds the in-match cheat panel in the default look, once per world, down the screen's right edge: the five spawn
/// buttons, the two switches, the boss list, level and button, the next round and the close button.
/// </summary>
public static class IngameCheatViewBuilder
{
    private const float kWidth = 230;
    private const float kRow = 62;

    private static readonly Color s_backdrop = new(14, 18, 32, 210);

    /// <summary>The world's in-match cheat panel, built when there is none.</summary>
    public static IngameCheatView Ensure()
    {
        if (UiSystem.Require().Views.Find(IngameCheatView.kViewName) is IngameCheatView shown)
        {
            return shown;
        }
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Ingame cheat", 30);
        var root = UiFactory.Image(canvas, "Ingame cheat view", s_backdrop, look.Radius);
        root.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-kWidth / 2 - 6, 0), new Vector2(kWidth, 13 * kRow + 20));
        var view = root.SceneObject.AddComponent<IngameCheatView>();
        var title = UiFactory.Label(root, "Cheat match", 32, look.Header, name: "Title");
        title.bold = true;
        Place(title.RectTransform, 0);
        var mobs = new List<CheatSpawnMob>();
        for (var i = 0; i < FindOpponentViewBuilder.kCardsPerDeck; i++)
        {
            var button = Button(root, $"Send hero {i + 1}", 1 + i, look.Button, look);
            var mob = button.SceneObject.AddComponent<CheatSpawnMob>();
            mob.HeroIndex = i;
            button.Clicked += mob.Press;
            mobs.Add(mob);
        }
        var series = Switch(root, "Series", 6, look);
        var modes = series.SceneObject.AddComponent<CheatSpawnModeButton>();
        modes.spawnMobs.AddRange(mobs);
        var both = Switch(root, "Both sides", 7, look);
        var sides = both.SceneObject.AddComponent<CheatSpawnSideButton>();
        sides.spawnMobs.AddRange(mobs);
        var bossList = UiFactory.Dropdown(root, "Boss", [], look);
        Place(bossList.GetComponent<RectTransform>()!, 8);
        var level = UiFactory.InputField(root, "Boss level", "Level", look);
        Place(level.GetComponent<RectTransform>()!, 9);
        var spawn = Button(root, "Spawn boss", 10, look.Button, look);
        var boss = spawn.SceneObject.AddComponent<CheatSpawnBoss>();
        (boss.dropdownBoss, boss.lvBossField) = (bossList, level);
        spawn.Clicked += boss.Press;
        sides.spawnBosses.Add(boss);
        var round = Button(root, "Next round", 11, look.Button, look);
        var newRound = round.SceneObject.AddComponent<CheatNewRound>();
        round.Clicked += newRound.Press;
        var close = UiFactory.Button(root, "Close", "End match", look.SecondaryButton, look);
        Place(close.GetComponent<RectTransform>()!, 12);
        close.Clicked += () => view.Hide();
        view.cheatButtons.AddRange(mobs);
        view.cheatButtons.AddRange([boss, newRound]);
        return view;
    }

    private static Button Button(Image root, string text, int row, Color color, UiLook look)
    {
        var button = UiFactory.Button(root, text, text, color, look);
        Place(button.GetComponent<RectTransform>()!, row);
        return button;
    }

    private static UISwitcherButton Switch(Image root, string text, int row, UiLook look)
    {
        var button = Button(root, text, row, look.Row, look);
        var target = button.SceneObject.AddComponent<UISwitchColorTarget>();
        (target.on, target.off) = (look.Button, look.Row);
        var switcher = button.SceneObject.AddComponent<UISwitcherButton>();
        switcher.targets.Add(target);
        return switcher;
    }

    private static void Place(RectTransform rect, int row) =>
        rect.At(new Vector2(0.5f, 1), new Vector2(0, -20 - kRow / 2 - row * kRow), new Vector2(kWidth - 30, kRow - 10));
}
