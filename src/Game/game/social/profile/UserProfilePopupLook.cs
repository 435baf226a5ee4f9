/*
 * Builds the profile popup's scene tree in code and connects it to a UserProfilePopup.
 * UserProfilePopup.Show calls RegisterOnce before it asks for the popup by name, so the popup
 * database knows Build by then. Build takes the flag, record table and rename button from
 * UserProfileLookParts, stores in the view the parts it updates later, and binds the account
 * buttons to the view's methods.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;

namespace game.social.profile;

/// <summary>The profile popup in the default look: the flag beside the match record, the account buttons under it, and a close button.</summary>
public static class UserProfilePopupLook
{
    public const string kTitle = "Profile";

    public static readonly Vector2 kPanelSize = new(690, 640);

    public static void RegisterOnce()
    {
        // Show comes through here on each call; the name check keeps a builder already registered
        // under the name in use.
        if (!PopupDatabase.Contains(UserProfilePopup.kPopupName))
        {
            PopupDatabase.Register(UserProfilePopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, kPanelSize, look);
        var view = root.AddComponent<UserProfilePopup>();
        var title = UiFactory.Label(panel, kTitle, 42, look.Header, name: "Title");
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 20, 60);
        view.flagIcon = UserProfileLookParts.Flag(panel, new Vector2(0, 1), new Vector2(24, -96));
        // The seven rows start 16 down and 52 apart, each 46 tall, so the last ends at 16 + 6 × 52
        // + 46 = 374, within the 400.
        var record = UiFactory.Element(panel, "Record").At(new Vector2(1, 1), new Vector2(-6, -80), new Vector2(340, 400));
        var stats = UserProfileLookParts.Stats(record, look);
        (view.winText, view.loseText, view.winRateText, view.maxTrophyText) = (stats.Wins, stats.Losses, stats.WinRate, stats.MaxTrophy);
        (view.maxCoopWaveText, view.heroText, view.highestRPText) = (stats.MaxCoopWave, stats.Heroes, stats.HighestRP);
        var x = new Vector2(0, 1);
        var size = new Vector2(300, 56);
        var (rename, price) = UserProfileLookParts.ChangeName(panel, x, new Vector2(14, -200), look);
        rename.Clicked += view.AcceptChangeName;
        (view.changeNameButton, view.price) = (rename, price);
        var password = UserProfileLookParts.Action(panel, "Change password", x, new Vector2(14, -274), size, look.Row, look);
        password.Clicked += view.ChangePassword;
        // OnShow switches this object by whether a password change is offered. The buttons have
        // fixed offsets, so hiding it leaves a gap and moves none of the others.
        view.changePassObj = password.SceneObject;
        UserProfileLookParts.Action(panel, "Change flag", x, new Vector2(14, -340), size, look.Row, look).Clicked += view.ShowChangeFlag;
        UserProfileLookParts.Action(panel, "Refresh balances", x, new Vector2(14, -406), size, look.Row, look).Clicked += view.OnSynsCurrency;
        UserProfileLookParts.Action(panel, "Log out", x, new Vector2(14, -472), size, look.SecondaryButton, look).Clicked += view.Logout;
        var close = UserProfileLookParts.Action(panel, "Close", new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 70), look.SecondaryButton, look);
        close.SceneObject.AddComponent<PopupCloseButton>();
    }
}
