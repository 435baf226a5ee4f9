using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The lobby's mail button (an envelope; a press opens the mailbox) and the mail poller beside it, at the right edge
/// under the player's strip.
/// </summary>
public static class MailNewsButtonsLook
{
    public static readonly Vector2 kButtonSize = new(96, 84);

    public static void Build(RectTransform canvas, UiLook look)
    {
        var mail = UiFactory.Button(canvas, "Mail", string.Empty, look.Row, look);
        mail.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, 150), kButtonSize);
        MailboxPopupLook.Envelope(mail, new Vector2(14, 0), new Vector2(68, 48));
        mail.Clicked += static () => MailboxPopup.Show();
        mail.SceneObject.AddComponent<MailListUpdate>();
    }
}
