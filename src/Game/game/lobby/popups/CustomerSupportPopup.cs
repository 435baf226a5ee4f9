/*
 * Offers a small menu that passes the player on to a support centre living outside the popup's own
 * panel. Build makes the buttons and an inactive template; OnEnable finds or copies the support
 * root, takes its SupportCenter and starts TellIdentity, which waits for that centre's UI. The
 * buttons go through supportMain, so they do nothing until OnEnable has set it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.settings;
using game_service;
using kolra;
using kolra.ui.helpers;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The entry to customer support: three buttons opening the support stand-in's help centre, its support screen and
/// its new-request form. When enabled it finds the support root by its tag, or makes it from its template, and,
/// with remote player data, tells it who the player is once it is ready.
/// </summary>
public sealed class CustomerSupportPopup : BasePopup
{
    public const string kPopupName = "lobby/customer-support";
    public const string kSupportEmail = "player@herodefence.local";
    public const string kSupportArgument = "hero-defence";

    private static readonly Vector2 s_size = new(560, 520);

    public SceneObject? supportTemplate;
    public SceneObject? supportRoot;
    public SupportCenter? supportMain;

    public static CustomerSupportPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return Show<CustomerSupportPopup>(kPopupName)!;
    }

    public void OpenHelpCenter() => supportMain?.ShowHelpCenter();

    public void OpenSupport() => supportMain?.ShowSupport(kSupportArgument);

    public void OpenRequestForm() => supportMain?.ShowRequestForm(kSupportArgument);

    protected override void OnEnable()
    {
        // An existing root is preferred, so enabling the popup again reuses the tagged one while
        // it is there; the template is needed only when the search finds none.
        supportRoot = World.FindWithTag(SupportCenterLook.kRootTag) ?? World.Instantiate(supportTemplate!);
        // The template is kept inactive, so the root is switched on here whichever way it was
        // obtained.
        supportRoot.SetActive(true);
        supportMain = supportRoot.GetComponent<SupportCenter>();
        StartRoutine(TellIdentity());
    }

    private System.Collections.IEnumerator TellIdentity()
    {
        // The null test ends the wait when the root carries no SupportCenter; without it the
        // condition would fail on the missing component.
        yield return Wait.Until(() => supportMain is null || supportMain.HasUI);
        if (supportMain is not null && GlobalConfig.StoreRemoteData)
        {
            // The e-mail is the same constant for every player, so only the name tells them apart,
            // and it is empty when there is no user data.
            supportMain.SetIdentity(kSupportEmail, GameService.UserData?.name ?? string.Empty);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, s_size, look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<CustomerSupportPopup>();
        var title = UiFactory.Label(panel, "Customer support", 40, look.Header, name: "Title");
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 30, 56);
        var template = root.AddChild("Support template");
        SupportCenterLook.Build(template);
        template.SetActive(false);
        view.supportTemplate = template;
        // The handlers read supportMain when clicked, so they can be wired before it is set. The
        // tops step by 120 in a panel 520 high, so a fourth entry at 480 would have only 40 left
        // and needs a taller s_size.
        Entry(panel, "Help centre", 120, view.OpenHelpCenter, look);
        Entry(panel, "Contact support", 240, view.OpenSupport, look);
        Entry(panel, "New request", 360, view.OpenRequestForm, look);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }

    private static void Entry(Image panel, string text, float top, Action click, UiLook look)
    {
        // The text serves as both the element's name and its label.
        var button = UiFactory.Button(panel, text, text, look.Button, look);
        UiKitLayout.Strip(button.GetComponent<RectTransform>()!, top, 90, 60);
        button.Clicked += click;
    }
}
