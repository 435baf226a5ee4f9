/*
 * Builds the popup for the end of the beginner stage and registers its builder.
 * NoviceCompletedPopup.Show calls RegisterOnce before showing by name, so the builder is in place
 * by then. The OK button closes through PopupCloseButton; once hidden, the component's OnHide
 * opens the social popup, so no click handler is needed here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.pictures;
using kolra;

namespace game.lobby.popups;

/// <summary>The novice-completed popup in the default look: a gold star under the title, one line of message and an OK button that closes it.</summary>
public static class NoviceCompletedPopupLook
{
    private static readonly Color s_star = new(255, 196, 64);

    /// <summary>
    /// Runs on each Show; from the second call on the name is found and the registered builder
    /// stays as it is.
    /// </summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(NoviceCompletedPopup.kPopupName))
        {
            PopupDatabase.Register(NoviceCompletedPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = UiFactory.DialogSize + new Vector2(0, 60);
        var (_, panel) = UiFactory.Popup(root, size, look);
        root.AddComponent<NoviceCompletedPopup>();
        var title = UiFactory.Label(panel, NoviceCompletedPopup.kTitleTerm, 40, look.Header, name: "Title").Localized(NoviceCompletedPopup.kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(size.X - 40, 60));
        var star = UiFactory.Image(panel, "Star", s_star);
        star.sprite = Sprite.Of(GlyphIcons.Star(5));
        star.raycastTarget = false;
        // Star and message are placed independently from the panel's top edge, so a taller or
        // lower star needs the message's -226 offset moved as well.
        star.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(120, 120));
        var message = UiFactory.Label(panel, NoviceCompletedPopup.kMessageTerm, 26, look.Text, name: "Message").Localized(NoviceCompletedPopup.kMessageTerm);
        message.wrap = true;
        message.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -226), new Vector2(size.X - 60, 70));
        var ok = UiFactory.Button(panel, "OK", ScriptLocalization.TXT_OK, look.Button, look);
        ok.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 80));
        ok.SceneObject.AddComponent<PopupCloseButton>();
    }
}
