using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.core;
using kolra.ui.widgets;

namespace game.lobby.loading;

/// <summary>
/// The parts the match loading popups share in the default look: a row of deck cards and the progress bar with its
/// percentage under it.
/// </summary>
public static class MatchLoadingLook
{
    private static readonly Color s_card = new(52, 64, 98);

    /// <summary>
    /// A row of one card per deck slot, <paramref name="y"/> from the panel's middle, each a minified hero without an
    /// info button; gives back the heroes in slot order.
    /// </summary>
    public static UIMinifiedHero[] DeckRow(Component panel, float y)
    {
        var row = UiFactory.Element(panel, "Deck").At(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(640, 130));
        var heroes = new UIMinifiedHero[GameConfig.Ins?.deskSize ?? 5];
        for (var i = 0; i < heroes.Length; i++)
        {
            var card = UiFactory.Image(row, $"Card {i}", s_card, 10);
            // Each card stands from its left edge, 5 units in from the row's and 10 from the card before.
            card.RectTransform.At(new Vector2(0, 0.5f), new Vector2(5 + i * 128, 0), new Vector2(118, 120));
            heroes[i] = MinifiedHeroLook.Build(card, new Vector2(118, 120), withButton: false);
        }
        return heroes;
    }

    /// <summary>
    /// A track in <paramref name="trackColor"/>, <paramref name="trackY"/> above the panel's bottom, that fills from
    /// the left, and below it the percentage, <paramref name="percentY"/> above the bottom.
    /// </summary>
    public static UIProgressBar ProgressBar(Component panel, UiLook look, Color trackColor, float trackY, float trackHeight, float percentSize, float percentY)
    {
        var track = UiFactory.Image(panel, "Progress", trackColor, 10);
        track.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, trackY), new Vector2(560, trackHeight));
        var fill = UiFactory.Image(track, "Fill", look.Button, 10);
        fill.RectTransform.Fill();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.image = fill;
        bar.progressText = UiFactory.Label(panel, string.Empty, percentSize, new Color(170, 190, 220), name: "Percent");
        bar.progressText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, percentY), new Vector2(560, 36));
        return bar;
    }
}
