/*
 * Builds the popup's object tree in code and wires it to the components that run it. Register
 * stores Build under the popup's name; EventQuestRewardPopup.Show calls it when the database has
 * no such entry. Build lays out the panel, adds the list controller with a row template made by
 * Cell, Lane and Reward, and connects the buttons to the popup. Player data is not read here: the
 * popup, list controller and cell view fill in and switch the parts later, through the fields
 * assigned here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using kolra.ui.meta.rewards;

namespace game.liveops.events.quests;

/// <summary>
/// The point reward popup in the default look: the free and premium lane titles over a recycling list of levels
/// (the level badge between a free lane and a golden premium lane, each with its claim button, highlight and claimed
/// tick), the premium banner with its buy button, and a close button.
/// </summary>
public static class EventQuestRewardPopupLook
{
    public const string kTitle = "Point rewards";
    public const string kBanner = "Unlock the premium track for more rewards!";

    /// <summary>The width of each lane and how far its centre sits from the level badge's, either side.</summary>
    private const float kLaneWidth = 284;
    /// <summary>
    /// A lane spans 182 ± 142, so 40 to 324 from the middle: clear of the 64-wide badge, which
    /// reaches 32, and inside the 652-wide cell, which reaches 326.
    /// </summary>
    private const float kLaneX = 182;

    private static readonly Color s_free = new(52, 70, 104);
    private static readonly Color s_premium = new(120, 86, 30);
    /// <summary>
    /// The fourth component makes the glow translucent, so the lane's colour shows through it.
    /// </summary>
    private static readonly Color s_glow = new(255, 214, 90, 90);

    public static void Register() => PopupDatabase.Register(EventQuestRewardPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(700, 700), look);
        var popup = root.AddComponent<EventQuestRewardPopup>();
        var title = UiFactory.Label(panel, kTitle, 42, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(600, 56));
        // The list below has equal side insets, so its middle is the panel's, and the same kLaneX
        // places these titles over their lanes.
        LaneTitle(panel, "Free", new Vector2(-kLaneX, -88), look.Text);
        LaneTitle(panel, "Premium", new Vector2(kLaneX, -88), look.Header);
        var scroll = UiFactory.ScrollView(panel, "Levels", vertical: true, look);
        // Side insets of 24 leave 652 of the panel's 700, exactly the cell width. The bottom inset
        // of 176 leaves room for the banner and close button, and stays the same when the banner
        // is hidden.
        scroll.GetComponent<RectTransform>()!.Fill(24, 24, 116, 176);
        // Spacing must stay 0, because QuestRewardListController computes its opening offset as
        // whole rows of kCellHeight. The visible gap comes from the lane plates, 180 high in a
        // 200-high row.
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        (recycling.scrollRect, recycling.spacing) = (scroll, 0);
        // Both fields must be set before the controller's Start, which hides the template and
        // makes itself the list's data source; GetCell throws without a template.
        var list = panel.SceneObject.AddComponent<QuestRewardListController>();
        (list.scroller, list.cellViewTemplate) = (recycling, Cell(panel, look));
        popup.list = list;
        var banner = UiFactory.Image(panel, "Premium banner", s_premium, 16);
        banner.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 128), new Vector2(652, 84));
        var text = UiFactory.Label(banner, kBanner, 22, Color.White, TextAnchor.MiddleLeft, "Text");
        text.RectTransform.Fill(20, 200);
        var buy = UiFactory.Button(banner, "Buy", "Buy", look.Button, look);
        buy.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-94, 0), new Vector2(170, 64));
        buy.Clicked += popup.BuyPremiumUser;
        // The popup hides this object in OnShow for a player who has the premium track, and after
        // a completed purchase.
        popup.premiumBanner = banner.SceneObject;
        var close = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(200, 64));
        close.Clicked += popup.Hide;
    }

    private static void LaneTitle(Component panel, string text, Vector2 position, Color color)
    {
        var label = UiFactory.Label(panel, text, 28, color, name: text + " lane");
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 1), position, new Vector2(kLaneWidth, 40));
    }

    private static QuestRewardCellView Cell(Component parent, UiLook look)
    {
        // The height comes from the same constant that GetCellSize reports, so the drawn row and
        // the scrolled row cannot drift apart.
        var root = UiFactory.Element(parent, "Level cell").At(new Vector2(0, 1), Vector2.Zero, new Vector2(652, QuestRewardListController.kCellHeight));
        var cell = root.SceneObject.AddComponent<QuestRewardCellView>();
        var (free, freeClaim, freeGlow, freeClaimed) = Lane(root, "Free", s_free, -kLaneX, look);
        var (premium, premiumClaim, premiumGlow, premiumClaimed) = Lane(root, "Premium", s_premium, kLaneX, look);
        (cell.FreeRewardContainer, cell.FreeClaimBtn, cell.highlight, cell.ClaimedFreeReward) = (free, freeClaim, freeGlow, freeClaimed);
        (cell.PremiumRewardContainer, cell.PremiumClaimBtn, cell.highlightPremium, cell.ClaimedPremiumReward) = (premium, premiumClaim, premiumGlow, premiumClaimed);
        var badge = UiFactory.Image(root, "Level", new Color(255, 176, 59), 40);
        badge.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        // Empty until SetData writes the row's level.
        cell.textLevel = UiFactory.Label(badge, string.Empty, 26, look.DarkText, name: "Text");
        cell.textLevel.bold = true;
        cell.textLevel.RectTransform.Fill();
        // The reward template is a child of the panel, beside the level cell and not inside it.
        cell.uiReward = Reward(parent, look);
        return cell;
    }

    /// <summary>
    /// Builds one lane and returns the parts that Cell assigns to the free or premium fields; x is
    /// the offset of the lane from the cell's middle.
    /// </summary>
    private static (RectTransform Rewards, Button Claim, SceneObject Glow, SceneObject Claimed) Lane(RectTransform root, string name, Color color, float x, UiLook look)
    {
        var plate = UiFactory.Image(root, name, color, 16);
        plate.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(kLaneWidth, 180));
        var glow = UiFactory.Image(plate, "Highlight", s_glow, 16);
        glow.RectTransform.Fill();
        // The glow covers the whole plate, so it must not catch taps or drags itself.
        glow.raycastTarget = false;
        // The width of 176 holds two rewards exactly: 84 + 8 + 84.
        var rewards = UiFactory.Element(plate, "Rewards").At(new Vector2(0, 0.5f), new Vector2(92, 10), new Vector2(176, 130));
        var layout = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childAlignment) = (8, TextAnchor.MiddleCenter);
        var claim = UiFactory.Button(plate, "Claim", "Claim", look.Button, look);
        claim.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-56, 0), new Vector2(100, 60));
        // Takes the same place and size as the claim button. The two don't collide, because
        // SetData shows the button only while the lane is unclaimed and this mark only once it is
        // claimed.
        var tick = UiFactory.Label(plate, "Claimed", 24, new Color(140, 220, 140), name: "Claimed");
        tick.bold = true;
        tick.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-56, 0), new Vector2(100, 60));
        return (rewards, claim, glow.SceneObject, tick.SceneObject);
    }

    private static UIReward Reward(Component parent, UiLook look)
    {
        var cell = UiFactory.Image(parent, "Reward", look.Row, 12);
        cell.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 120));
        var reward = cell.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(cell, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(60, 60));
        reward.amountText = UiFactory.Label(cell, string.Empty, 24, look.Header, name: "Amount");
        reward.amountText.bold = true;
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(80, 34));
        reward.prefixX = true;
        // Hidden here, since the list controller's Start hides only the level cell template.
        cell.SceneObject.SetActive(false);
        return reward;
    }
}
