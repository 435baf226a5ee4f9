/*
 * Builds the battle pass button from code as a tree of nodes and hands back its UIBattlePassButton
 * with level text, progress and highlight node already assigned. Build lays out the frame, body,
 * title, level badge and claim badge, and calls Bar for the EXP bar. No press handler is attached
 * here: BattlePassLobbyButton adds one to the returned view, while BattlePassScreen uses the view
 * as a plain header.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.ui.meta.arena;
using kolra.ui.widgets;

namespace game.liveops.battle_pass;

/// <summary>
/// The battle pass button: a golden frame with the "Battle pass" title, the level in a purple badge, the EXP bar of
/// the level in progress with its current/total text, and the red badge of a level reward to claim.
/// </summary>
public static class BattlePassButtonLook
{
    public static readonly Vector2 kSize = new(220, 92);
    /// <summary>
    /// BattlePassScreen also takes this as its claim colour, so changing it recolours the track's
    /// highlights too.
    /// </summary>
    public static readonly Color kFrame = new(255, 200, 90);

    private static readonly Color s_level = new(92, 64, 140);
    private static readonly Color s_badge = new(226, 56, 56);

    /// <summary>The button, its top-left corner at <paramref name="position"/> from <paramref name="anchor"/> of the parent.</summary>
    public static UIBattlePassButton Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var frame = UiFactory.Image(parent, BattlePassPopup.kButtonName, kFrame, 16);
        frame.RectTransform.At(anchor, position, kSize);
        // The frame stays inactive until line-up and wiring are done, so the components added
        // below do not become active in the scene with their fields still null.
        frame.SceneObject.SetActive(false);
        var body = UiFactory.Image(frame, "Body", look.ListBackground, 14);
        body.RectTransform.Fill(5, 5, 5, 5);
        var button = frame.SceneObject.AddComponent<UIBattlePassButton>();
        var title = BattlePassScreen.Label(body, string.Empty, 20, new Vector2(0, 1), new Vector2(10, -4), new Vector2(190, 26))
            .Localized(BattlePassPopup.kTitleTerm);
        title.bold = true;
        var star = UiFactory.Image(body, "Level badge", s_level, 26);
        star.RectTransform.At(new Vector2(0, 0), new Vector2(8, 8), new Vector2(44, 44));
        button.levelText = UiFactory.Label(star, "1", 22, Color.White, TextAnchor.MiddleCenter, "Level");
        button.levelText.RectTransform.Fill();
        // The bar spans x 60 to 196 of the body's 210 (220 less 5 on both sides), leaving 8 after
        // the level badge, which ends at 52.
        button.progress = Bar(body, new Vector2(60, 16), new Vector2(136, 24));
        // Parented to the frame, not the body, and created after it, so it draws over the body at
        // the corner.
        var badge = UiFactory.Image(frame, "Badge", s_badge, 14);
        badge.RectTransform.At(new Vector2(1, 1), new Vector2(4, 4), new Vector2(28, 28));
        UiFactory.Label(badge, "!", 22, Color.White, TextAnchor.MiddleCenter, "Mark").RectTransform.Fill();
        button.highlightNode = badge.SceneObject;
        frame.SceneObject.SetActive(true);
        return button;
    }

    private static UIProgress Bar(Component parent, Vector2 position, Vector2 size)
    {
        var frame = UiFactory.Image(parent, "Bar", new Color(14, 18, 30), 8);
        frame.RectTransform.At(new Vector2(0, 0), position, size);
        var progress = frame.SceneObject.AddComponent<UIProgress>();
        var fill = UiFactory.Image(frame, "Fill", new Color(90, 190, 255), 8);
        fill.RectTransform.Fill();
        // Filled lets the image be drawn in part, which a progress fraction needs.
        fill.type = ImageType.Filled;
        progress.progressBar = frame.SceneObject.AddComponent<UIProgressBar>();
        progress.progressBar.image = fill;
        progress.progressText = UiFactory.Label(frame, "", 18, Color.White, TextAnchor.MiddleCenter, "Text");
        // The text covers the whole bar, so it must not catch pointer hits meant for the button.
        progress.progressText.raycastTarget = false;
        progress.progressText.RectTransform.Fill();
        return progress;
    }
}
