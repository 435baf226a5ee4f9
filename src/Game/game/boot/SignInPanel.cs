using System.Numerics;
using Engine;
using Engine.UI;
using kolra.boot.accounts;

namespace game.boot;

/// <summary>
/// The boot screen's sign-in panel: over a dimmed screen, a titled panel with one button per sign-in method, each
/// with a badge of its provider, driven by an <see cref="AuthenticateNode"/> that offers the Apple and guest sign-ins. The dim,
/// the panel and its title are the node's method panel, so all of them give way while a sign-in runs or the e-mail
/// popups are up. It starts hidden; <see cref="Show"/> opens it, and a successful sign-in closes it.
/// </summary>
public sealed class SignInPanel : Component
{
    public const string kTitleTerm = "TXT_SIGN_IN_TITLE";
    public const string kHintTerm = "TXT_SIGN_IN_HINT";

    private static readonly Vector2 s_panelSize = new(600, 732);
    private static readonly Vector2 s_buttonSize = new(500, 76);

    public AuthenticateNode? node;

    /// <summary>Builds the hidden panel on a canvas of its own above the boot screen.</summary>
    public static SignInPanel Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Sign-in panel", sortingOrder: 10);
        var panel = canvas.SceneObject.AddComponent<SignInPanel>();
        var methodsPanel = UiFactory.Element(canvas, "Sign-in methods panel").Fill();
        UiFactory.Image(methodsPanel, "Dim", look.Overlay).RectTransform.Fill();
        var frame = UiFactory.Image(methodsPanel, "Frame", look.PanelBorder, look.Radius + 6);
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -140), s_panelSize + new Vector2(12, 12));
        var body = UiFactory.Image(frame, "Panel", look.Panel, look.Radius);
        body.RectTransform.Fill(6, 6, 6, 6);
        var title = UiFactory.Label(body, kTitleTerm, 44, look.Header, name: "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(540, 64));
        UiFactory.Label(body, kHintTerm, 26, look.Text, name: "Hint").Localized(kHintTerm)
            .RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -102), new Vector2(540, 40));

        var methods = UiFactory.Element(body, "Sign-in methods").Fill();
        var node = canvas.SceneObject.AddComponent<AuthenticateNode>();
        node.signInMethodsNode = methodsPanel.SceneObject;
        node.guestOnDevice = true;
        node.appleOnDevice = true;
        var row = 0;
        Button Method(string name, string term, string badge, Color color) =>
            MethodButton(methods, name, term, badge, color, row++);
        node.googleButton = Method("Google", "TXT_SIGN_IN_GOOGLE", "G", new Color(66, 133, 244));
        node.playGamesButton = Method("Play Games", "TXT_SIGN_IN_PLAY_GAMES", "P", new Color(1, 135, 95));
        node.facebookButton = Method("Facebook", "TXT_SIGN_IN_FACEBOOK", "f", new Color(24, 119, 242));
        node.signInByEmailButton = Method("E-mail", "TXT_SIGN_IN_EMAIL", "@", new Color(236, 138, 46));
        node.anonymousButton = Method("Guest", "TXT_SIGN_IN_GUEST", "»", new Color(96, 108, 140));
        node.signInAppleButton = Method("Apple", "TXT_SIGN_IN_APPLE", "A", new Color(20, 20, 20));
        node.gameCenterButton = MethodButton(methods, "Game Center", "TXT_SIGN_IN_GAME_CENTER", "GC", new Color(120, 70, 200), row);
        node.authSuccess += panel.Hide;
        panel.node = node;
        canvas.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Opens the panel with the sign-in methods.</summary>
    public void Show() => SceneObject.SetActive(true);

    private void Hide() => SceneObject.SetActive(false);

    private static Button MethodButton(RectTransform parent, string name, string term, string badge, Color color, int row)
    {
        var look = UiLook.Default;
        var button = UiFactory.Button(parent, name, term, color, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -176 - row * 92), s_buttonSize);
        var label = button.GetComponentInChildren<TextLabel>()!.Localized(term);
        label.RectTransform.Fill(left: 84);
        label.alignment = TextAnchor.MiddleLeft;
        var disc = UiFactory.Image(button, "Badge", Color.White, 28);
        disc.RectTransform.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(56, 56));
        var mark = UiFactory.Label(disc, badge, badge.Length > 1 ? 22 : 32, color, name: "Mark");
        mark.bold = true;
        mark.RectTransform.Fill();
        return button;
    }

}
