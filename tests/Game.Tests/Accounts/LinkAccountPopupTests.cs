/*
 * Walks a guest through the settings into the link popup: the rig signs the guest in, the settings
 * popup is stepped until its link button is usable, and a click on that button opens the popup.
 * The test then starts two links itself, one set up to be declined and one to succeed, stepping
 * each to its end before the next, and reads the result from the buttons and the user's provider
 * data.
 */
using Engine;
using game.lobby.popups;
using game.lobby.settings;
using kolra.boot.accounts;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>The settings' account entries for a signed-in guest: linking a provider from the link-account popup, and the delete entry shown.</summary>
[ServicesHost]
public sealed class LinkAccountPopupTests : IDisposable
{
    private readonly AccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_signed_in_player_links_a_provider_from_the_settings_and_a_declined_one_stays_offered()
    {
        _rig.Login(AuthType.Anonymous);
        _rig.AwaitOutcomes(1);
        var settings = SettingPopup.Show();
        _rig.Host.Step(30);
        // Inactive children are searched too, so a hidden entry would fail the active check below
        // instead of coming back as null.
        var entry = settings.SceneObject.GetComponentInChildren<UILinkAccountButton>(includeInactive: true)!;
        Assert.True(entry.SceneObject.ActiveSelf);
        Assert.True(settings.SceneObject.GetComponentInChildren<UIDeleteAccountButton>(includeInactive: true)!.SceneObject.ActiveSelf);

        entry.GetComponent<Engine.UI.Button>()!.Click();
        _rig.StepUntil(() => World.FindFirst<LinkAccountPopup>() is { } shown && shown.SceneObject.ActiveInHierarchy, "the link popup");
        var popup = World.FindFirst<LinkAccountPopup>()!;
        Assert.All(popup.providerButtons, button => Assert.True(button.SceneObject.ActiveSelf));
        _rig.Services.Cloud.Providers.Decline(ProviderIdentities.Facebook);
        var facebook = popup.Link(AuthType.Facebook);
        _rig.StepUntil(() => facebook.IsCompleted, "the declined link");
        var google = popup.Link(AuthType.Google);
        _rig.StepUntil(() => google.IsCompleted, "the Google link");

        // All four buttons were active before; only the linked provider's button, the first, is
        // now hidden, and the declined link added nothing to the provider data.
        Assert.Equal([false, true, true, true], popup.providerButtons.Select(button => button.SceneObject.ActiveSelf));
        Assert.Equal([ProviderIdentities.Google], Authenticate.CurrentUser!.ProviderData.Select(provider => provider.ProviderId));
        Assert.Contains(World.FindAll<ConfirmationPopup>(), shown => shown.Popup.IsVisible);
    }
}
