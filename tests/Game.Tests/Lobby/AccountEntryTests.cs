/*
 * Drives the settings popup and the copied-id toast through a UiDriver, whose simulated seconds
 * let popups open, close and expire. xUnit builds a new instance for each test, so neither test
 * inherits the other's driver.
 */
using Engine.Tests.UI;
using game.lobby.popups;
using game.lobby.settings;
using kolra;
using kolra.ui.overlays;
using kolra.userdata;

namespace Game.Tests.Lobby;

/// <summary>The settings' delete-account entry without a signed-in account, and the copied-id notice.</summary>
public sealed class AccountEntryTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Without_a_signed_in_account_the_delete_entry_stays_hidden_and_a_failed_deletion_only_takes_the_loading_popup_away()
    {
        var popup = SettingPopup.Show();
        _ui.Seconds(0.5f);
        // The search has to include inactive objects, because the entry is expected to be hidden
        // and would otherwise not be found.
        var entry = popup.SceneObject.GetComponentInChildren<UIDeleteAccountButton>(includeInactive: true)!;
        Assert.False(entry.SceneObject.ActiveSelf);
        popup.Hide();
        _ui.Seconds(0.5f);
        var saved = UserData.ProfileId;

        // The handler is called directly, so it opens the confirmation although the settings popup
        // is already hidden.
        entry.OnClick();
        _ui.Seconds(0.5f);
        var confirmation = _ui.Ui.Popups.Visible.Select(shown => shown.GetComponent<ConfirmationPopup>()).Single(found => found is not null)!;
        Assert.Equal(ScriptLocalization.TXT_DELETE_ACCOUNT.ToUpperInvariant(), confirmation.titleText!.text);
        var deletion = UIDeleteAccountButton.DeleteAccount();
        _ui.Seconds(0.5f);

        Assert.True(deletion.IsCompleted);
        Assert.DoesNotContain(_ui.Ui.Popups.Visible, shown => shown.GetComponent<LoadingPopup>() is not null);
        Assert.Equal(saved, UserData.ProfileId);
        Assert.True(confirmation.Popup.IsVisible);
    }

    [Fact]
    public void A_second_copy_notice_while_one_shows_adds_a_line_to_it()
    {
        CopyUserIdToast.Show();
        _ui.Seconds(0.3f);
        CopyUserIdToast.Show();
        _ui.Seconds(0.3f);

        Assert.IsType<CopyUserIdToast>(BaseToast.Ins);
        Assert.Equal(2, BaseToast.Ins!.Count);
        // Three more seconds outlast the toast even after its second line restarted or extended
        // nothing visible here, so the static Ins ends up null.
        _ui.Seconds(3);
        Assert.Null(BaseToast.Ins);
    }
}
