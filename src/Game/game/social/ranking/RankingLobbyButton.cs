/*
 * Builds the lobby button from an icon and a label of its own, and opens the ranking screen
 * through LeaderboardView.Show when clicked.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;

namespace game.social.ranking;

/// <summary>The lobby page's ranking button, above the campaign button: it opens the PvP ranking screen.</summary>
public static class RankingLobbyButton
{
    public const string kText = "Ranking";

    private static readonly Color s_ranking = new(150, 110, 40);

    public static Button Build(RectTransform page, UiLook look)
    {
        // The button's own caption stays empty because the label added below carries the text.
        var button = UiFactory.Button(page, kText, string.Empty, s_ranking, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-16, 236), new Vector2(150, 64));
        ItemIcon.Draw(UiFactory.Element(button, "Icon").At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36, 36)), ItemType.RankingPoint, 36);
        var label = UiFactory.Label(button, kText, 22, look.Text, name: "Label").Localized(LeaderboardViewLook.kTitleTerm);
        label.bold = true;
        // The label lies over the button, so it must not catch the taps meant for it.
        label.raycastTarget = false;
        label.RectTransform.Fill(left: 40);
        button.Clicked += static () => LeaderboardView.Show();
        return button;
    }
}
