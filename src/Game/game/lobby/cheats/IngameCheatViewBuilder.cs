/*
 * Assembles the cheat match's control column and connects its parts. `Ensure` returns the view
 * already listed under its name, or else creates the canvas, the rows from top to bottom and the
 * cheat component behind each button. The spawn buttons are collected in one list, which then
 * feeds both switches and the view, so a switch changes the same components that the presses use.
 * `IngameCheatView.Show` calls `Ensure` before sending its show message, because the view has to
 * exist to react to it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.pvp;
using kolra.ui.switchers;

namespace game.lobby.cheats;

/// <summary>
/// Builds the in-match cheat panel in the default look, once per world, down the screen's right edge: the five spawn
/// buttons, a row of five buy buttons, the two switches, the boss list, level and button, the next round, the normal mode,
/// the wave jump and the close button.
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
        // Height is 16 rows of 62 plus 40, that is 1032: rows 0 to 15 with a margin of 20 above
        // and below. A further row needs a larger factor here.
        root.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-kWidth / 2 - 6, 0), new Vector2(kWidth, 16 * kRow + 40));
        var view = root.SceneObject.AddComponent<IngameCheatView>();
        var title = UiFactory.Label(root, "Cheat match", 32, look.Header, name: "Title");
        title.bold = true;
        Place(title.RectTransform, 0);
        var mobs = new List<CheatSpawnMob>();
        // The index serves as deck position, label number less one, and row offset. Five cards
        // fill rows 1 to 5; a sixth would land on the buy row, whose number is fixed at 6.
        for (var i = 0; i < FindOpponentViewBuilder.kCardsPerDeck; i++)
        {
            var button = Button(root, $"Send hero {i + 1}", 1 + i, look.Button, look);
            var mob = button.SceneObject.AddComponent<CheatSpawnMob>();
            mob.HeroIndex = i;
            button.Clicked += mob.Press;
            mobs.Add(mob);
        }
        var buys = BuyRow(root, 6, look);
        var series = Switch(root, "Series", 7, look);
        // Sits on the switcher's own object because its `Start` looks there for the
        // `UISwitcherButton` to listen to; the side switch below depends on the same placement.
        var modes = series.SceneObject.AddComponent<CheatSpawnModeButton>();
        modes.spawnMobs.AddRange(mobs);
        var both = Switch(root, "Both sides", 8, look);
        var sides = both.SceneObject.AddComponent<CheatSpawnSideButton>();
        sides.spawnMobs.AddRange(mobs);
        var bossList = UiFactory.Dropdown(root, "Boss", [], look);
        Place(bossList.GetComponent<RectTransform>()!, 9);
        var level = UiFactory.InputField(root, "Boss level", "Level", look);
        Place(level.GetComponent<RectTransform>()!, 10);
        var spawn = Button(root, "Spawn boss", 11, look.Button, look);
        var boss = spawn.SceneObject.AddComponent<CheatSpawnBoss>();
        (boss.dropdownBoss, boss.lvBossField) = (bossList, level);
        spawn.Clicked += boss.Press;
        sides.spawnBosses.Add(boss);
        var round = Button(root, "Next round", 12, look.Button, look);
        var newRound = round.SceneObject.AddComponent<CheatNewRound>();
        round.Clicked += newRound.Press;
        var normalButton = Button(root, "Normal mode", 13, look.Button, look);
        var normal = normalButton.SceneObject.AddComponent<CheatPVPNormalMode>();
        normalButton.Clicked += normal.Press;
        var waveButton = Button(root, $"Wave {CheatBattleButton.kDefaultWave}", 14, look.Button, look);
        var wave = waveButton.SceneObject.AddComponent<CheatBattleButton>();
        waveButton.Clicked += wave.Press;
        var close = UiFactory.Button(root, "Close", "End match", look.SecondaryButton, look);
        Place(close.GetComponent<RectTransform>()!, 15);
        // Hiding does more than close the panel: `OnHideStarted` moves a running cheat match to
        // the `Stand` phase, which is why the label reads "End match".
        close.Clicked += () => view.Hide();
        view.cheatButtons.AddRange(mobs);
        view.cheatButtons.AddRange(buys);
        // The buy buttons go into two lists: `cheatButtons` for revealing them, and `buyButtons`,
        // where the list index picks the deck hero each time the panel shows. Their left-to-right
        // order must therefore be kept.
        view.buyButtons.AddRange(buys);
        view.cheatButtons.AddRange([boss, newRound, normal, wave]);
        return view;
    }

    /// <summary>One button per deck position across the row, each buying the local deck's hero at its position.</summary>
    private static List<CheatBuyButton> BuyRow(Image root, int row, UiLook look)
    {
        const float kGap = 4;
        var count = FindOpponentViewBuilder.kCardsPerDeck;
        var inner = kWidth - 30;
        // Gaps lie only between buttons, so there is one fewer than buttons. With five, (200 - 4 *
        // 4) / 5 gives 36.8 each, and the centres run from -81.6 to 81.6 in steps of 40.8.
        var width = (inner - kGap * (count - 1)) / count;
        var buys = new List<CheatBuyButton>();
        for (var i = 0; i < count; i++)
        {
            var button = UiFactory.Button(root, $"Buy hero {i + 1}", $"B{i + 1}", look.Button, look);
            button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1),
                new Vector2(-inner / 2 + width / 2 + i * (width + kGap), RowCentre(row)), new Vector2(width, kRow - 10));
            var buy = button.SceneObject.AddComponent<CheatBuyButton>();
            button.Clicked += buy.Press;
            buys.Add(buy);
        }
        return buys;
    }

    private static Button Button(Image root, string text, int row, Color color, UiLook look)
    {
        var button = UiFactory.Button(root, text, text, color, look);
        Place(button.GetComponent<RectTransform>()!, row);
        return button;
    }

    /// <summary>
    /// Makes a row button that toggles, coloured as a normal button when on and as a plain row when
    /// off. The caller adds the component that acts on the change.
    /// </summary>
    private static UISwitcherButton Switch(Image root, string text, int row, UiLook look)
    {
        var button = Button(root, text, row, look.Row, look);
        var target = button.SceneObject.AddComponent<UISwitchColorTarget>();
        (target.on, target.off) = (look.Button, look.Row);
        var switcher = button.SceneObject.AddComponent<UISwitcherButton>();
        switcher.targets.Add(target);
        return switcher;
    }

    /// <summary>
    /// Anchors the row to the panel's top centre, leaving 15 free at each side and 10 between
    /// neighbouring rows. Row 0 is centred at -51 and row 15 at -981.
    /// </summary>
    private static void Place(RectTransform rect, int row) =>
        rect.At(new Vector2(0.5f, 1), new Vector2(0, RowCentre(row)), new Vector2(kWidth - 30, kRow - 10));

    /// <summary>The centre height of the panel's row, below the panel's top.</summary>
    private static float RowCentre(int row) => -20 - kRow / 2 - row * kRow;
}
