using System.Numerics;
using Engine;
using Engine.UI;

namespace game.competition;

/// <summary>The look of a leaderboard row: a rounded bar with the place on the left, the name and the score on the right.</summary>
public static class LeaderboardRowLook
{
    public const string kUnrankedText = "-";

    /// <summary>A row of the size under the parent, its top edge at the position from the parent's top centre, with its canvas group.</summary>
    public static (Image Row, TextLabel Rank, TextLabel Name, TextLabel Score, CanvasGroup Group) Build(Component parent, string name,
        Vector2 position, Vector2 size, Color color)
    {
        var look = UiLook.Default;
        var row = UiFactory.Image(parent, name, color, 12);
        row.RectTransform.At(new Vector2(0.5f, 1), position, size);
        var group = row.SceneObject.AddComponent<CanvasGroup>();
        var rank = UiFactory.Label(row, kUnrankedText, size.Y * 0.45f, look.Header, name: "Rank");
        rank.bold = true;
        rank.RectTransform.At(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(70, size.Y));
        var label = UiFactory.Label(row, string.Empty, size.Y * 0.4f, look.Text, TextAnchor.MiddleLeft, "Name");
        label.RectTransform.At(new Vector2(0, 0.5f), new Vector2(90 + (size.X - 260) / 2, 0), new Vector2(size.X - 260, size.Y));
        var score = UiFactory.Label(row, string.Empty, size.Y * 0.42f, look.Text, TextAnchor.MiddleRight, "Score");
        score.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-85, 0), new Vector2(150, size.Y));
        return (row, rank, label, score, group);
    }
}
