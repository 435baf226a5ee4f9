using Engine.Platform;
using Engine.UI;
using game.network.client;
using kolra.ui.popups;

namespace game.social.challenge;

/// <summary>
/// The room-code popup: a code field that turns every typed letter to upper case, a paste from the clipboard, and a
/// join button that reports the entered code once (it stays off until the popup shows again). Closing it also
/// disconnects from the room service.
/// </summary>
public sealed class RoomJoinPopup : BasePopup
{
    public const string kPopupName = "challenge/room-join";

    private static readonly Action<string> s_none = static _ => { };

    public InputField roomNameInput = null!;
    public Button joinButton = null!;
    public Button pasteButton = null!;
    public Button closeButton = null!;
    public Action<string> onJoinRoomClicked = s_none;

    /// <summary>Shows a new popup at once, outside the queue (registering its look on first use).</summary>
    public static RoomJoinPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            RoomJoinPopupLook.Register(kPopupName);
        }
        return Show<RoomJoinPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    /// <summary>The character the code field takes for a typed one: its upper case.</summary>
    public static char OnValidateInput(string text, int charIndex, char addedChar) => char.ToUpperInvariant(addedChar);

    protected override void Start()
    {
        roomNameInput.onValidateInput = OnValidateInput;
        joinButton.Clicked += JoinRoom;
        pasteButton.Clicked += PasteRoomName;
        closeButton.Clicked += CloseAndDisconnect;
    }

    protected override void OnShow()
    {
        joinButton.interactable = true;
        roomNameInput.text = string.Empty;
    }

    public void JoinRoom()
    {
        if (roomNameInput.text.Length == 0)
        {
            return;
        }
        joinButton.interactable = false;
        onJoinRoomClicked(roomNameInput.text);
    }

    public void PasteRoomName() => roomNameInput.text = Clipboard.Text;

    public void CloseAndDisconnect()
    {
        Hide();
        ClientNetwork.Instance.Disconnect();
    }
}
