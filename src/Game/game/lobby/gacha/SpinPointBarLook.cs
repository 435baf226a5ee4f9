using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.gacha;
using kolra.ui.widgets;

namespace game.lobby.gacha;

/// <summary>
/// A wheel's spin points bar: its caption, a track filled up to the points gathered, and a mark per point reward on
/// it, locked grey, claimable gold with a gift (the disc a press claims by), or claimed green, its threshold below.
/// </summary>
public static class SpinPointBarLook
{
    public const string kPoints = "Spin points";
    public const string kClaimed = "✓";

    private static readonly Color s_locked = new(96, 100, 120);
    private static readonly Color s_claimed = new(90, 190, 110);

    /// <summary>The bar centred in the parent with its caption's top <paramref name="top"/> below the parent's top; its marks copy one mark of <typeparamref name="TMark"/>.</summary>
    public static TProgress Build<TProgress, TMark>(Component parent, float top, float width, UiLook look)
        where TProgress : UISpinPointProgress, new()
        where TMark : UISpinPointReward, new()
    {
        var label = UiFactory.Label(parent, kPoints, 26, look.Header, TextAnchor.MiddleLeft, "Points");
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(width + 40, 34));
        var track = UiFactory.Image(parent, "Point bar", look.ListBackground, 12);
        track.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top - 70), new Vector2(width, 24));
        var fill = UiFactory.Image(track, "Fill", GatchaLooks.kGold, 12);
        fill.raycastTarget = false;
        fill.RectTransform.Fill();
        (fill.type, fill.fillMethod, fill.fillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.image = fill;
        var marks = UiFactory.Element(track, "Marks");
        marks.Fill();
        marks.SceneObject.SetActive(false);
        var progress = track.SceneObject.AddComponent<TProgress>();
        (progress.progressor, progress.rewardContainer) = (bar, marks);
        Mark<TMark>(marks, look);
        marks.SceneObject.SetActive(true);
        return progress;
    }

    private static void Mark<TMark>(RectTransform marks, UiLook look) where TMark : UISpinPointReward, new()
    {
        var root = UiFactory.Element(marks, "Mark").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        var mark = root.SceneObject.AddComponent<TMark>();
        mark.lockNode = GatchaLooks.Disc(root, Vector2.Zero, 52, s_locked).SceneObject;
        var claimable = GatchaLooks.Disc(root, Vector2.Zero, 56, GatchaLooks.kGold);
        claimable.raycastTarget = true;
        GatchaLooks.GiftMark(claimable, 40);
        mark.canClaimNode = claimable.SceneObject;
        var claimed = GatchaLooks.Disc(root, Vector2.Zero, 52, s_claimed);
        UiFactory.Label(claimed, kClaimed, 30, Color.White).RectTransform.Fill();
        mark.claimedNode = claimed.SceneObject;
        mark.button = root.SceneObject.AddComponent<Button>();
        mark.button.targetGraphic = claimable;
        mark.pointText = UiFactory.Label(root, string.Empty, 22, look.Text, name: "Point");
        mark.pointText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(80, 26));
        (mark.Unlocked, mark.CanClaim) = (false, false);
        root.SceneObject.SetActive(false);
    }
}
