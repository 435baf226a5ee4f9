using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

namespace game.social;

/// <summary>The social popup in the default look: the title, a row for each of the game's three social pages (its button and claimed tick) and a close button.</summary>
public static class SocialPopupLook
{
    /// <summary>The social pages in link id order.</summary>
    public static readonly (string Name, string Address)[] kLinks =
    [
        ("Community page", "https://community.hero-defence.example/"),
        ("Video channel", "https://video.hero-defence.example/"),
        ("News feed", "https://news.hero-defence.example/"),
    ];

    private static readonly Color s_tick = new(140, 220, 140);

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
        var size = new Vector2(UiFactory.DialogSize.X, 240 + kLinks.Length * 90);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var popup = root.AddComponent<SocialPopup>();
        for (var i = 0; i < kLinks.Length; i++)
        {
            popup.lsSocial.Add(Link(panel, i + 1, new Vector2(0.5f, 1), new Vector2(0, -110 - i * 90), new Vector2(500, 76), look));
        }
        var title = UiFactory.Label(panel, SocialPopup.kTitleTerm, 40, look.Header, name: "Title").Localized(SocialPopup.kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(size.X - 120, 60));
        var close = UiFactory.Button(panel, "Close", ScriptLocalization.TXT_CLOSE, look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 80));
        close.GetComponentInChildren<TextLabel>()!.Localized(ScriptTerms.TXT_CLOSE);
        close.SceneObject.AddComponent<PopupCloseButton>();
    }

    /// <summary>
    /// The button of link <paramref name="id"/> (counting from 1) with its page's name, and its claimed tick at the
    /// right end of the row.
    /// </summary>
    public static SocialConnectManager Link(Component parent, int id, Vector2 anchor, Vector2 position, Vector2 size, UiLook look)
    {
        var (name, address) = kLinks[id - 1];
        var row = UiFactory.Element(parent, name).At(anchor, position, size);
        var button = UiFactory.Button(row, "Open", name, look.Row, look);
        button.GetComponent<RectTransform>()!.Fill(right: 80);
        var tick = UiFactory.Label(row, "✓", 48, s_tick, name: "Claimed");
        tick.bold = true;
        tick.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(72, size.Y));
        var link = row.SceneObject.AddComponent<SocialConnectManager>();
        (link.socialID, link.linkSocial, link.claimedObj) = (id, address, tick.SceneObject);
        tick.SceneObject.SetActive(false);
        return link;
    }
}
