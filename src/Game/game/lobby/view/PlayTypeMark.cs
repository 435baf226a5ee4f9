using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.view;

/// <summary>Draws the play type's mark: one figure (a round head over rounded shoulders) for each player, side by side.</summary>
public static class PlayTypeMark
{
    public static void Draw(RectTransform area, int people, Color color)
    {
        var height = area.sizeDelta.Y;
        var spacing = height * 0.7f;
        for (var i = 0; i < people; i++)
        {
            var x = (i - (people - 1) / 2f) * spacing;
            var head = UiFactory.Image(area, "Head", color, height * 0.18f);
            head.raycastTarget = false;
            head.RectTransform.At(new Vector2(0.5f, 1), new Vector2(x, -height * 0.02f), new Vector2(height * 0.36f, height * 0.36f));
            var body = UiFactory.Image(area, "Body", color, height * 0.2f);
            body.raycastTarget = false;
            body.RectTransform.At(new Vector2(0.5f, 0), new Vector2(x, 0), new Vector2(height * 0.62f, height * 0.5f));
        }
    }
}
