/*
 * Builds the scene objects of the level-up popup and files the builder in PopupDatabase under
 * LevelUpPopup's name. LevelUpPopup.Show calls Register when that name is not there yet, then
 * shows the popup. Build attaches the LevelUpPopup component to the root and hands it the star's
 * label, which OnShow fills with the stored level.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using game.pictures;
using kolra;

namespace game.lobby.popups;

/// <summary>
/// The level-up popup in the default look: the upper-cased title and a caption over a large gold star holding the
/// level, and an OK button that closes it.
/// </summary>
public static class LevelUpPopupLook
{
    private static readonly Color s_star = new(255, 196, 64);

    public static void Register() => PopupDatabase.Register(LevelUpPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = UiFactory.DialogSize + new Vector2(0, 80);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var view = root.AddComponent<LevelUpPopup>();
        // The term is translated here and stored as finished text, since the upper-casing and the
        // "!" apply to the translation rather than to the term.
        var title = UiFactory.Label(panel, Localization.Get(LevelUpPopup.kTitleTerm).ToUpperInvariant() + "!", 48, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(size.X - 40, 64));
        var caption = UiFactory.Label(panel, Localization.Get(UILobbyLevel.kLevelTerm), 26, look.Text, name: "Caption");
        caption.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -88), new Vector2(size.X - 40, 36));
        var star = UiFactory.Image(panel, "Star", s_star);
        star.sprite = Sprite.Of(GlyphIcons.Star(5));
        star.raycastTarget = false;
        star.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(190, 190));
        // The "1" stands only until LevelUpPopup.OnShow writes the level. Were levelTxt left
        // unset, OnShow would skip the write and the star would go on showing 1.
        view.levelTxt = UiFactory.Label(star, "1", 64, look.DarkText, name: "Level");
        view.levelTxt.bold = true;
        view.levelTxt.RectTransform.Fill();
        var ok = UiFactory.Button(panel, "OK", ScriptLocalization.TXT_OK, look.Button, look);
        ok.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 80));
        ok.SceneObject.AddComponent<PopupCloseButton>();
    }
}
