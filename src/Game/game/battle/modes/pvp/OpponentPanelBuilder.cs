/*
 * Puts together the opponent's side panel on a given canvas and wires its parts into the
 * UIOpponent it returns. Build works downward from the panel's top through name, hearts and cards,
 * calling BuildCard once per deck slot. Each call makes a new panel, and its cards come back
 * inactive.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.hud.heroes;

namespace game.battle.modes.pvp;

/// <summary>
/// Builds the opponent panel in the default look: the opponent's name (a press opens the opponent's rank tooltip) over
/// its heart row and a column of its five deck cards.
/// </summary>
public static class OpponentPanelBuilder
{
    private static readonly Color s_panel = new(44, 20, 30, 170);
    private static readonly Color s_card = new(98, 52, 64);

    /// <summary>Where the first deck card stands below the panel's top.</summary>
    private const float kCardsTop = 62;

    public static UIOpponent Build(Canvas canvas, int hearts)
    {
        var panel = UiFactory.Image(canvas, "Opponent", s_panel, 12);
        // With five cards the panel is 62 + 200 - 2 = 260 high: the last card starts at 222 and
        // ends at 258, 2 units above the bottom edge.
        panel.RectTransform.At(Vector2.One, new Vector2(-8, -118), new Vector2(172, kCardsTop + 40 * BattleHudBuilder.kCardButtons - 2));
        var view = panel.SceneObject.AddComponent<UIOpponent>();
        view.nameText = UiFactory.Label(panel, "", 24, Color.White, name: "Name");
        view.nameText.bold = true;
        view.nameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(164, 28));
        var rank = view.nameText.SceneObject.AddComponent<Button>();
        rank.targetGraphic = view.nameText;
        rank.Clicked += () => view.ShowRankPoint();
        // Hearts are 22 wide at a step of 26 with no gap after the last, so three hearts need 3 *
        // 26 - 4 = 74.
        var row = UiFactory.Element(panel, "Opponent hearts").At(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(hearts * 26 - 4, 22));
        for (var i = 0; i < hearts; i++)
        {
            UiFactory.Image(row, $"Heart {i}", HudTexts.s_heartOn, 11).RectTransform.At(new Vector2(0, 0.5f), new Vector2(i * 26, 0), new Vector2(22, 22));
        }
        var heartRow = row.SceneObject.AddComponent<UIHeart>();
        (heartRow.key, heartRow.opponent) = (BattleScopes.OpponentHearts, true);
        // ToArray runs the lazy Select once, here, so each card is built a single time and
        // heroes[i] is the i-th card from the top.
        view.heroes = Enumerable.Range(0, BattleHudBuilder.kCardButtons).Select(i => BuildCard(panel, i)).ToArray();
        return view;
    }

    private static UIIngameMinifiedHero BuildCard(Image panel, int index)
    {
        var card = UiFactory.Image(panel, $"Card {index}", s_card, 8);
        card.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -kCardsTop - index * 40), new Vector2(164, 36));
        var view = card.SceneObject.AddComponent<UIIngameMinifiedHero>();
        // The card's own image serves both as class border and as the info button's target; the
        // icon gets a separate button for details.
        view.classBorder = card;
        var info = card.SceneObject.AddComponent<Button>();
        info.targetGraphic = card;
        view.infoButton = info;
        // Across the 164-unit card the icon takes 4 to 34, the rarity 38 to 78 and the level 82 to
        // 158, so widening one runs into the next.
        view.iconImage = UiFactory.Image(card, "Icon", new Color(255, 255, 255, 40), 6);
        view.iconImage.RectTransform.At(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(30, 30));
        view.detailButton = view.iconImage.SceneObject.AddComponent<Button>();
        view.detailButton.targetGraphic = view.iconImage;
        view.ratiesIcon = UiFactory.Image(card, "Rarity", Color.White, 4);
        view.ratiesIcon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(40, 22));
        view.ratiesTxt = UiFactory.Label(view.ratiesIcon, "", 15, Color.Black);
        view.ratiesTxt.RectTransform.Fill();
        view.levelText = UiFactory.Label(card, "", 18, Color.White, TextAnchor.MiddleRight, "Level");
        view.levelText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(76, 28));
        card.SceneObject.SetActive(false);
        return view;
    }
}
