using Backend.Contract;
using Engine;
using game_service;
using kolra;
using kolra.userdata.stats;

namespace game.lobby.popups;

/// <summary>
/// Asks a new player for a display name, free of charge. With the player's data on the backend the name is stored
/// and the popup closes only once the backend has taken it; a refusal keeps the popup open with the button disabled
/// until the name is edited. With the data on the device alone the name is stored and the popup closes at once.
/// </summary>
public sealed class AskNamePopup : NamePopup
{
    public const string kPopupName = "game/ask-name";

    /// <summary>Shows the popup through the queue.</summary>
    public static AskNamePopup Show()
    {
        NamePopupLooks.EnsureRegistered();
        return Show<AskNamePopup>(kPopupName)!;
    }

    /// <summary>The confirming button: starts <see cref="Confirm"/> and returns at once.</summary>
    public void OnConfirm() => _ = Confirm();

    /// <summary>Disables the button, then stores the name and hides the popup, after the backend's success when the data is remote.</summary>
    public async Task Confirm()
    {
        var name = playerName;
        SetConfirmable(false);
        if (GlobalConfig.StoreRemoteData)
        {
            var result = await GameService.UpdateName(name);
            if (result?.code != ResponseCode.SUCCESS || !this.IsAlive())
            {
                return;
            }
        }
        UserStatIds.SetUserName(name);
        Hide();
    }

    protected override void Awake()
    {
        base.Awake();
        if (confirmButton is not null)
        {
            confirmButton.Clicked += OnConfirm;
        }
    }
}
