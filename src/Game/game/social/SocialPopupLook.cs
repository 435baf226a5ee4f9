using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

/// <summary>The social popup in the default look: the title and a close button; no link is configured, so it holds no link rows.</summary>
public static class SocialPopupLook
{
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(SocialPopup.kPopupName))
        {
            PopupDatabase.Register(SocialPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = new Vector2(UiFactory.DialogSize.X, 240);
        var (_, panel) = UiFactory.Popup(root, size, look);
        root.AddComponent<SocialPopup>();
        var title = UiFactory.Label(panel, SocialPopup.kTitleTerm, 40, look.Header, name: "Title").Localized(SocialPopup.kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(size.X - 120, 60));
        var close = UiFactory.Button(panel, "Close", ScriptLocalization.TXT_CLOSE, look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 80));
        close.GetComponentInChildren<TextLabel>()!.Localized(ScriptTerms.TXT_CLOSE);
        close.SceneObject.AddComponent<PopupCloseButton>();
    }
}
