/*
 * Builds the profile screen's widget tree in code and hands its parts to a UserProfileView, which
 * fills them with the player's data when it is shown. Build makes the root and adds the UiView and
 * the profile view to it, then passes the view to Account and sets the record labels from the
 * stats parts itself; Notes and Track attach their own components and don't touch the view. The
 * class keeps no reference to what it builds, so a second call to Build makes a second canvas.
 * Positions are fixed numbers, so a change of one block's height means moving the blocks under it
 * by hand.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.view;
using kolra.iap;

namespace game.social.profile;

/// <summary>
/// The profile screen's layout on a canvas of its own above the lobby: the back and logout buttons and the title, a
/// left column with the flag, the level badge, the premium banner with its buy button, the user id's copy button and
/// the account buttons (name with its price, password, flag, balances, soul stone exchange), the match record on the
/// right with the guild's name and the health notice of one country under it (its box as tall as its text), and the level reward track below both,
/// scrolling sideways. The premium banner holds a store and a web buy button, of which only the store one shows.
/// </summary>
public static class UserProfileViewLook
{
    public const int kSortingOrder = 25;
    public const string kTitle = "Profile";
    public const string kBanner = "Premium: unlock the golden track!";
    public const string kHealthNotice = "Playing more than 180 minutes a day is bad for your health.";
    /// <summary>
    /// Equals the 330 wide account column, a gap of 4 and the 354 wide record, so on a canvas 720
    /// wide the centred track lines up with both outer edges, 16 from each side.
    /// </summary>
    private const float kTrackWidth = 688;

    private static readonly Color s_back = new(24, 30, 52, 245);
    private static readonly Color s_panel = new(34, 42, 70);
    private static readonly Color s_premium = new(150, 110, 40);
    private static readonly Color s_badge = new(255, 176, 59);

    public static UserProfileView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Profile", kSortingOrder);
        var bg = UiFactory.Image(canvas, "Background", s_back);
        bg.RectTransform.Fill();
        var root = bg.SceneObject;
        // The tree stays inactive until its last part is attached. UserProfileView.OnShow skips
        // null fields silently, so a view shown half built would miss texts and never follow the
        // rename price's currency.
        root.SetActive(false);
        var ui = root.AddComponent<UiView>();
        ui.viewName = UserProfileView.kViewName;
        ui.startHidden = true;
        ui.showOnEvents.Add(UserProfileView.kShowEvent);
        var back = UserProfileLookParts.Action(bg, "Back", new Vector2(0, 1), new Vector2(16, -16), new Vector2(120, 56), look.Row, look);
        back.Clicked += () => ui.Hide();
        var title = UiFactory.Label(bg, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(400, 60));
        var view = root.AddComponent<UserProfileView>();
        UILocation.Mark(root, ScreenLocations.Profile);
        Account(bg, view, look);
        var record = Panel(bg, "Record", new Vector2(1, 1), new Vector2(-16, -96), new Vector2(354, 390));
        // The labels only pass through the tuple; UserProfileStats.Show writes them again at each
        // OnShow.
        var stats = UserProfileLookParts.Stats(record, look);
        (view.winText, view.loseText, view.winRateText, view.maxTrophyText) = (stats.Wins, stats.Losses, stats.WinRate, stats.MaxTrophy);
        (view.maxCoopWaveText, view.heroText, view.highestRPText) = (stats.MaxCoopWave, stats.Heroes, stats.HighestRP);
        Notes(bg, look);
        Track(bg, look);
        root.SetActive(true);
        return view;
    }

    private static void Account(Image bg, UserProfileView view, UiLook look)
    {
        // Spans 96 to 696 from the top, which leaves 16 before the level track at 712.
        var column = Panel(bg, "Account", new Vector2(0, 1), new Vector2(16, -96), new Vector2(330, 600));
        view.flagIcon = UserProfileLookParts.Flag(column, new Vector2(0, 1), new Vector2(16, -16));
        var badge = UiFactory.Image(column, "Level", s_badge, 28);
        badge.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -26), new Vector2(140, 56));
        view.level = UiFactory.Label(badge, string.Empty, 28, look.DarkText, name: "Text");
        view.level.bold = true;
        view.level.RectTransform.Fill();
        var banner = UiFactory.Image(column, "Premium banner", s_premium, 14);
        banner.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 92));
        var text = UiFactory.Label(banner, kBanner, 20, Color.White, TextAnchor.MiddleLeft, "Text");
        // The 110 keeps the text clear of the buy button, which takes 96 plus its inset of 8.
        text.RectTransform.Fill(12, 110);
        var buy = UserProfileLookParts.Action(banner, "Buy", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(96, 60), look.Button, look);
        buy.Clicked += view.BuyPremiumUser;
        // Takes the same rectangle as the store button, so the two would overlap if both were
        // active; CheckBuyPremiumWeb gets both objects below.
        var web = UserProfileLookParts.Action(banner, "Buy on the web", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(96, 60), look.Button, look);
        web.Clicked += view.BuyPremiumWeb;
        var premiumButtons = banner.SceneObject.AddComponent<CheckBuyPremiumWeb>();
        (premiumButtons.BuyPremiumIAP, premiumButtons.BuyPremiumWeb) = (buy.SceneObject, web.SceneObject);
        // The view hides this object for a premium account and after a purchase. Both buy buttons
        // go with it as children, while the rows below keep their fixed places.
        view.premiumBanner = banner.SceneObject;
        var x = new Vector2(0.5f, 1);
        var size = new Vector2(300, 56);
        UserProfileLookParts.Action(column, "Copy user id", x, new Vector2(0, -206), size, look.Row, look).Clicked += view.CopyUserId;
        var (rename, price) = UserProfileLookParts.ChangeName(column, x, new Vector2(0, -268), look);
        // The price goes to the view along with the button, because OnShow subscribes to the
        // price's currency and OnNotify writes the rename price into it.
        rename.Clicked += view.AcceptChangeName;
        (view.changeNameButton, view.price) = (rename, price);
        var password = UserProfileLookParts.Action(column, "Change password", x, new Vector2(0, -338), size, look.Row, look);
        password.Clicked += view.ChangePassword;
        view.changePassObj = password.SceneObject;
        // Hidden from the start because OnShow sets it only while GlobalConfig.StoreRemoteData is
        // on; without remote data the button stays hidden.
        view.changePassObj.SetActive(false);
        UserProfileLookParts.Action(column, "Change flag", x, new Vector2(0, -400), size, look.Row, look).Clicked += view.ShowChangeFlag;
        UserProfileLookParts.Action(column, "Refresh balances", x, new Vector2(0, -462), size, look.Row, look).Clicked += view.OnSynsCurrency;
        // The exchange buttons get no click handler here: the view adds SoulStoneExchange in
        // OnShow and removes it in OnHide. Another one here would run the exchange twice per
        // click. Two widths of 146 and two insets of 15 leave 8 between them in the 330 wide
        // column.
        view.CGCExchangeBtn = UserProfileLookParts.HalfWidthAction(column, "CGC exchange", new Vector2(0, 0), new Vector2(15, 12), new Vector2(146, 56), look.Row, look);
        view.ZEKExchangeBtn = UserProfileLookParts.HalfWidthAction(column, "ZEK exchange", new Vector2(1, 0), new Vector2(-15, 12), new Vector2(146, 56), look.Row, look);
        var logout = UserProfileLookParts.Action(bg, "Log out", new Vector2(1, 1), new Vector2(-16, -16), new Vector2(150, 56), look.SecondaryButton, look);
        logout.Clicked += view.Logout;
    }

    /// <summary>The guild's name and the country's health notice, under the match record.</summary>
    private static void Notes(Image bg, UiLook look)
    {
        var guild = UiFactory.Label(bg, string.Empty, 24, look.Header, TextAnchor.MiddleLeft, "Guild");
        guild.bold = true;
        guild.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -496), new Vector2(354, 40));
        bg.SceneObject.AddChild("Guild info").AddComponent<UIGuildInfo>().guildName = guild;
        var box = UiFactory.Image(bg, "Health notice", s_panel, 14);
        // The height starts at 0 and follows the text: the fitter sets the label's height for its
        // fixed width of 330, and ChangeSizeByTextSize gets that label's rectangle. The box hangs
        // from its top edge at 544, so it has 168 before it meets the track at 712.
        box.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -544), new Vector2(354, 0));
        var notice = UiFactory.Label(box, kHealthNotice, 20, look.Text, TextAnchor.MiddleLeft, "Text");
        notice.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(330, 0));
        notice.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        box.SceneObject.AddComponent<ChangeSizeByTextSize>().text = notice.RectTransform;
        box.SceneObject.AddComponent<ShowHideWarningByCountry>();
    }

    private static void Track(Image bg, UiLook look)
    {
        // The extra 24 is the 12 of padding above and below the scroll view, which leaves exactly
        // one cell height inside.
        var frame = Panel(bg, "Level track", new Vector2(0.5f, 1), new Vector2(0, -712), new Vector2(kTrackWidth, UserProfileCellLook.kHeight + 24));
        var scroll = UiFactory.ScrollView(frame, "Levels", vertical: false, look);
        scroll.GetComponent<RectTransform>()!.Fill(12, 12, 12, 12);
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        (recycling.scrollRect, recycling.spacing, recycling.horizontal) = (scroll, 0, true);
        var track = frame.SceneObject.AddComponent<UserProfileListController>();
        track.scroller = recycling;
        // The template is built under the frame, outside the scroll view, and takes its width from
        // the controller's elementWidth, so the controller must be added first.
        track.cellViewTemplate = UserProfileCellLook.Build(frame, track.elementWidth, look);
    }

    /// <summary>
    /// The anchor is also the panel's own corner that the position places, with y negative
    /// downwards: (1, 1) with (-16, -96) puts the top right corner 16 in from the right and 96
    /// down.
    /// </summary>
    private static Image Panel(Image bg, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = UiFactory.Image(bg, name, s_panel, 18);
        panel.RectTransform.At(anchor, position, size);
        return panel;
    }
}
