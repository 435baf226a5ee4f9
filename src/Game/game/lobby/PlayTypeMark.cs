using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Draws the play type's mark: one figure (a round head over rounded shoulders) for each player, side by side.</summary>
public static class PlayTypeMark
{
    public static void Draw(RectTransform area, int people, Color color)
    {
        var height = area.sizeDelta.Y;
        var width = height * 0.6f;
        for (var i = 0; i < people; i++)
        {
            var x = (i - (people - 1) / 2f) * width * 0.8f;
            var head = UiFactory.Image(area, "Head", color, height * 0.17f);
            head.raycastTarget = false;
            head.RectTransform.At(new Vector2(0.5f, 1), new Vector2(x, -height * 0.04f), new Vector2(height * 0.34f, height * 0.34f));
            var body = UiFactory.Image(area, "Body", color, height * 0.2f);
            body.raycastTarget = false;
            body.RectTransform.At(new Vector2(0.5f, 0), new Vector2(x, 0), new Vector2(width * 0.75f, height * 0.45f));
        }
    }
}
