using System.Numerics;
using Engine;
using Engine.UI;
using game.pictures;

namespace game.social.ranking;

/// <summary>A rank widget drawn from shapes: a star badge for the rank's icon, the rank title beside it and the rank points under the title.</summary>
public static class UIUserRankLook
{
    private static readonly Color s_badge = new(250, 200, 60);

    /// <summary>Adds the widget to a new holder of the size at the position from the parent's anchor.</summary>
    public static UIUserRank Build(Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var look = UiLook.Default;
        var holder = UiFactory.Element(parent, "Rank").At(anchor, position, size);
        var rank = holder.SceneObject.AddComponent<UIUserRank>();
        rank.rankIcon = UiFactory.Image(holder, "Rank icon", s_badge);
        rank.rankIcon.sprite = Sprite.Of(GlyphIcons.Star(5));
        rank.rankIcon.raycastTarget = false;
        rank.rankIcon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(size.Y * 0.5f, 0), new Vector2(size.Y * 0.8f, size.Y * 0.8f));
        rank.titleRank = UiFactory.Label(holder, UIUserRank.kUnrankedTitle, size.Y * 0.36f, look.Header, TextAnchor.MiddleLeft, "Title");
        rank.titleRank.bold = true;
        rank.titleRank.RectTransform.At(new Vector2(0, 1), new Vector2(size.Y * 1.0f + (size.X - size.Y) * 0.5f, -size.Y * 0.25f), new Vector2(size.X - size.Y, size.Y * 0.46f));
        rank.rpText = UiFactory.Label(holder, UIUserRank.kUnrankedText, size.Y * 0.3f, look.Text, TextAnchor.MiddleLeft, "Rank points");
        rank.rpText.RectTransform.At(new Vector2(0, 0), new Vector2(size.Y * 1.0f + (size.X - size.Y) * 0.5f, size.Y * 0.25f), new Vector2(size.X - size.Y, size.Y * 0.4f));
        return rank;
    }
}
