using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.loading;
using kolra;

namespace game.lobby.popups;

/// <summary>
/// The no-internet popup in the default look: a title over a signal mark with a warning badge, a description and the
/// try-again button. It does not close on the back key or a tap outside.
/// </summary>
public static class InternetCheckPopupLook
{
    private static readonly Color s_lost = new(214, 82, 72);

    public static void Register() => PopupDatabase.Register(InternetCheckPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = UiFactory.DialogSize + new Vector2(0, 100);
        var (popup, panel) = UiFactory.Popup(root, size, look);
        popup.hideOnBack = false;
        var view = root.AddComponent<InternetCheckPopup>();
        var title = UiFactory.Label(panel, ScriptLocalization.TXT_NO_INTERNET, 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(size.X - 40, 60));
        SignalMark(panel, new Vector2(0, -150), look);
        var description = UiFactory.Label(panel, ScriptLocalization.TXT_NO_INTERNET_DESC, 28, look.Text, name: "Description");
        description.wrap = true;
        description.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(size.X - 60, 110));
        var button = UiFactory.Button(panel, "Try again", ScriptLocalization.TXT_RETRY, look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(260, 84));
        view.tryButton = button;
        view.tryBusyLook = BusyLook.AddTo(button.GetComponent<Image>()!, look.Radius);
    }

    /// <summary>Three grey signal bars of rising height with a red warning badge at their top right.</summary>
    private static void SignalMark(Image panel, Vector2 center, UiLook look)
    {
        var mark = UiFactory.Element(panel, "Signal");
        mark.At(new Vector2(0.5f, 1), center, new Vector2(150, 90));
        for (var i = 0; i < 3; i++)
        {
            var height = 30 + i * 25;
            var bar = UiFactory.Image(mark, $"Bar {i}", look.Placeholder, 4);
            bar.RectTransform.At(new Vector2(0.5f, 0), new Vector2((i - 1.5f) * 34, 0), new Vector2(22, height));
        }
        var warning = UiFactory.Image(mark, "Warning", s_lost, 22);
        warning.RectTransform.At(new Vector2(1, 1), Vector2.Zero, new Vector2(44, 44));
        var sign = UiFactory.Label(warning, "!", 32, look.Text, name: "Sign");
        sign.bold = true;
        sign.RectTransform.Fill();
    }
}
