using Engine.Platform;
using Engine.UI;
using game.network.client;
using kolra;
using kolra.ui.popups;
using kolra.util;

namespace game.social.challenge;

/// <summary>
/// The room-code popup of a room being created: while the room is created the status shows the creating text with
/// 1, 2, 3 and then no trailing dots, one change per tick of its ticker, and the copy button is off; once the code is
/// set the animation stops, the status shows the code and the copy button puts it on the clipboard. Closing it also
/// disconnects from the room service.
/// </summary>
public sealed class RoomInfoPopup : BasePopup
{
    public const string kPopupName = "challenge/room-info";
    public const string kCreatingTerm = "TXT_CHALLENGE_CREATING_ROOM";
    public const float kDotSeconds = 0.4f;
    private const int kDotStates = 4;

    public TextLabel statusText = null!;
    public Button copyButton = null!;
    public Button closeButton = null!;
    public TickInterval ticker = null!;
    public int dotCount;
    public bool creatingRoom;
    public string creatingRoomText = string.Empty;

    /// <summary>Shows a new popup at once, outside the queue (registering its look on first use).</summary>
    public static RoomInfoPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            RoomInfoPopupLook.Register(kPopupName);
        }
        return Show<RoomInfoPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    protected override void Start()
    {
        ticker.onTick = OnTick;
        copyButton.Clicked += CopyRoomName;
        closeButton.Clicked += CloseAndDisconnect;
    }

    protected override void OnShow() => creatingRoomText = TextHelpers.Translate(kCreatingTerm, false);

    public void SetCreatingStatus()
    {
        statusText.text = creatingRoomText;
        dotCount = 0;
        copyButton.interactable = false;
        creatingRoom = true;
        ticker.Restart();
    }

    public void SetRoomCode(string code)
    {
        creatingRoom = false;
        ticker.Enabled = false;
        copyButton.interactable = true;
        statusText.text = code;
    }

    public void OnTick()
    {
        if (!creatingRoom)
        {
            return;
        }
        dotCount = (dotCount + 1) % kDotStates;
        statusText.text = creatingRoomText + new string('.', dotCount);
    }

    public void CopyRoomName() => Clipboard.Text = statusText.text;

    public void CloseAndDisconnect()
    {
        Hide();
        ClientNetwork.Instance.Disconnect();
    }
}
