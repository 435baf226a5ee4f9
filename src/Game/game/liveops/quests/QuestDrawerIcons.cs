using Engine;
using game.pictures;

namespace game.liveops.quests;

/// <summary>The pictures of the quest drawers, painted from shapes.</summary>
public static class QuestDrawerIcons
{
    /// <summary>A white arrow pointing up.</summary>
    public static Texture Arrow() => new PictureCanvas()
        .Fill(static point => point.Y is >= 0.5f and <= 0.92f && MathF.Abs(point.X - 0.5f) <= (0.92f - point.Y) * 0.95f, Color.White)
        .Fill(static point => point.Y is >= 0.1f and < 0.55f && MathF.Abs(point.X - 0.5f) <= 0.12f, Color.White)
        .ToTexture();
}
