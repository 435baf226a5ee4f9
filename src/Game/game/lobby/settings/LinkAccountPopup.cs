using Engine;
using Engine.Platform;
using Engine.UI;
using game.lobby.popups;
using kolra.boot.accounts;
using kolra.ui.popups;

namespace game.lobby.settings;

/// <summary>
/// Links a further sign-in method to the signed-in account: one button per provider not yet linked (Google, the store's
/// game service, the social network, Apple). A press links that provider's identity on this device; a link that is
/// made hides its button and says so, one that is not made (declined, or an identity that belongs to another account)
/// says so and changes nothing.
/// </summary>
public sealed class LinkAccountPopup : BasePopup
{
    public const string kPopupName = "game/link-account";
    public const string kTitleTerm = "TXT_LINK_ACCOUNT";
    public const string kLinkedTerm = "TXT_LINK_DONE";
    public const string kNotLinkedTerm = "TXT_LINK_FAILED";

    /// <summary>The providers offered, with the sign-in method of each and its provider id on the account.</summary>
    public static readonly (AuthType Type, string ProviderId)[] kProviders =
    [
        (AuthType.Google, CloudCredential.GoogleProvider), (AuthType.PlayGames, CloudCredential.PlayGamesProvider),
        (AuthType.Facebook, CloudCredential.FacebookProvider), (AuthType.Apple, CloudCredential.AppleProvider),
    ];

    /// <summary>The provider buttons, in the order of <see cref="kProviders"/>.</summary>
    public List<Button> providerButtons = [];

    public static LinkAccountPopup Show()
    {
        LinkAccountPopupLook.EnsureRegistered();
        return Show<LinkAccountPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < providerButtons.Count && i < kProviders.Length; i++)
        {
            var type = kProviders[i].Type;
            providerButtons[i].Clicked += () => _ = Link(type);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowUnlinked();
    }

    /// <summary>Links the provider to the account and tells the player how it went.</summary>
    public async Task Link(AuthType type)
    {
        var linked = false;
        void OnLinked(CloudUser _) => linked = true;
        Authenticate.linkAccountSuccess += OnLinked;
        try
        {
            await Authenticate.LinkAccount(type);
        }
        catch (Exception failure)
        {
            Log.Warning("The sign-in method was not linked: " + failure.Message);
        }
        finally
        {
            Authenticate.linkAccountSuccess -= OnLinked;
        }
        ShowUnlinked();
        ConfirmationPopup.ShowInfo(Localization.Get(kTitleTerm), Localization.Get(linked ? kLinkedTerm : kNotLinkedTerm));
    }

    private void ShowUnlinked()
    {
        var providers = Authenticate.CurrentUser?.ProviderData ?? [];
        for (var i = 0; i < providerButtons.Count && i < kProviders.Length; i++)
        {
            var id = kProviders[i].ProviderId;
            providerButtons[i].SceneObject.SetActive(!providers.Any(provider => provider.ProviderId == id));
        }
    }
}
