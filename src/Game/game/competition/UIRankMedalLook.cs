using System.Numerics;
using Engine;
using Engine.UI;
using game.pictures;

namespace game.competition;

/// <summary>A medal drawn from shapes: a ribbon behind a round badge with a star, the level pips under it and the name below.</summary>
public static class UIRankMedalLook
{
    private static readonly Color s_ribbon = new(190, 50, 60);
    public const int kLevels = 3;

    private static readonly Color s_pip = new(24, 28, 48);

    /// <summary>
    /// Adds the medal of the kind to a new holder of <paramref name="size"/> (badge width) at the position; the holder is
    /// left inactive so that the caller sets the medal up before it is enabled.
    /// </summary>
    public static T Build<T>(Component parent, Vector2 anchor, Vector2 position, float size) where T : UIRankMedal, new()
    {
        var look = UiLook.Default;
        var holder = UiFactory.Element(parent, "Medal").At(anchor, position, new Vector2(size, size * 1.45f));
        holder.SceneObject.SetActive(false);
        foreach (var side in new[] { -1, 1 })
        {
            var band = UiFactory.Image(holder, "Ribbon", s_ribbon, 3);
            band.raycastTarget = false;
            band.RectTransform.At(new Vector2(0.5f, 1), new Vector2(side * size * 0.14f, 0), new Vector2(size * 0.2f, size * 0.55f));
            band.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.25f);
        }
        var medal = holder.SceneObject.AddComponent<T>();
        var icon = UiFactory.Image(holder, "Badge", Color.White, size / 2);
        icon.raycastTarget = false;
        icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -size * 0.3f), new Vector2(size, size));
        var star = UiFactory.Image(icon, "Star", new Color(255, 255, 255, 200));
        star.sprite = Sprite.Of(GlyphIcons.Star(5));
        star.raycastTarget = false;
        star.RectTransform.Fill(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        medal.icon = icon;
        medal.levels = new Image[kLevels];
        for (var level = 0; level < kLevels; level++)
        {
            var pip = UiFactory.Image(holder, "Level " + (level + 1), s_pip, size * 0.08f);
            pip.raycastTarget = false;
            pip.RectTransform.At(new Vector2(0.5f, 1), new Vector2((level - 1) * size * 0.22f, -size * 0.98f), new Vector2(size * 0.16f, size * 0.16f));
            var glow = UiFactory.Image(pip, "Glow", new Color(255, 236, 150), size * 0.05f);
            glow.raycastTarget = false;
            glow.RectTransform.Fill(size * 0.03f, size * 0.03f, size * 0.03f, size * 0.03f);
            medal.levels[level] = pip;
        }
        medal.nameText = UiFactory.Label(holder, string.Empty, Math.Max(18, size * 0.26f), look.Text, name: "Name");
        medal.nameText.bold = true;
        medal.nameText.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size * 2.4f, size * 0.34f));
        return medal;
    }
}
