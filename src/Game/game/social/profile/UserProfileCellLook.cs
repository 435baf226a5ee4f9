/*
 * Builds the scene tree of one level cell in code and stores the parts that change later in fields
 * of its UserProfileCellView. Build lays out the badge, experience and bar, then calls NextMarker,
 * Lane once for each track, and Reward for the reward tile. The level, experience and progress
 * texts start empty: SetData on the view fills them, switches parts on or off and recolours the
 * lane plates. Where a part hangs in the tree matters, because the view reaches some parts through
 * their parents.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.widgets;

namespace game.social.profile;

/// <summary>
/// A level cell of the account level reward track in the default look: the level badge and the experience that
/// reaches it over a progress bar, the free lane and the golden premium lane (each a plate with its rewards, shine
/// and claim button), and on the last cell the next level's marker at the right edge.
/// </summary>
public static class UserProfileCellLook
{
    public const float kHeight = 430;
    public const string kClaim = "Claim";

    private static readonly Color s_badge = new(255, 176, 59);
    private static readonly Color s_barBack = new(28, 36, 56);
    private static readonly Color s_barFill = new(90, 200, 120);
    private static readonly Color s_shine = new(255, 236, 140, 110);
    private static readonly Color s_tick = new(140, 220, 140);

    public static UserProfileCellView Build(Component parent, float width, UiLook look)
    {
        var root = UiFactory.Element(parent, "Level cell").At(new Vector2(0, 1), Vector2.Zero, new Vector2(width, kHeight));
        var cell = root.SceneObject.AddComponent<UserProfileCellView>();
        var badge = UiFactory.Image(root, "Level", s_badge, 30);
        badge.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(150, 64));
        cell.textLevel = UiFactory.Label(badge, string.Empty, 30, look.DarkText, name: "Text");
        cell.textLevel.bold = true;
        cell.textLevel.RectTransform.Fill();
        cell.textCurExp = UiFactory.Label(root, string.Empty, 24, look.Text, name: "Experience");
        cell.textCurExp.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(width - 40, 34));
        // The bar spans the full cell width, so the bars of cells laid edge to edge meet; the lane
        // plates are 30 narrower, 410 in a cell of 440.
        var back = UiFactory.Image(root, "Bar", s_barBack, 12);
        back.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(width, 30));
        var fill = UiFactory.Image(back, "Fill", s_barFill, 12);
        fill.RectTransform.Fill(3, 3, 3, 3);
        // A filled image draws only a share of its rectangle, so the rectangle can stay stretched
        // 3 units inside the bar. SetData passes the share: 50 experience of 200 needed gives
        // 0.25, a passed level 1, a future level 0.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        cell.progressor = back.SceneObject.AddComponent<UIProgressBar>();
        cell.progressor.image = fill;
        cell.progress = UiFactory.Label(back, string.Empty, 20, Color.White, name: "Progress");
        cell.progress.bold = true;
        cell.progress.RectTransform.Fill();
        NextMarker(root, cell, look);
        (cell.FreeRewardContainer, cell.FreeClaimBtn, cell.FreeRewardImage, cell.FreeShiny) = Lane(root, "Free", cell.freeRewardColor, -182, width, look);
        (cell.PremiumRewardContainer, cell.PremiumClaimBtn, cell.PremiumRewardImage, cell.PremiumShiny) = Lane(root, "Premium", cell.premiumRewardColor, -304, width, look);
        cell.uiReward = Reward(parent, look);
        return cell;
    }

    private static void NextMarker(RectTransform root, UserProfileCellView cell, UiLook look)
    {
        var marker = UiFactory.Image(root, "Next level", s_badge, 30);
        marker.RectTransform.At(new Vector2(1, 1), new Vector2(-10, -96), new Vector2(130, 88));
        cell.textNextLevel = UiFactory.Label(root, string.Empty, 22, look.Header, name: "Next level text");
        cell.textNextLevel.bold = true;
        cell.textNextLevel.RectTransform.At(new Vector2(1, 1), new Vector2(-10, -40), new Vector2(130, 40));
        // This label must stay a direct child of the marker, because SetData switches the marker
        // through the label's parent. Placed under the cell root, it would make SetData hide the
        // whole cell on every level but the last.
        cell.textNextExp = UiFactory.Label(marker, string.Empty, 22, look.DarkText, name: "Experience");
        cell.textNextExp.bold = true;
        cell.textNextExp.RectTransform.Fill();
    }

    /// <summary>
    /// The colour comes from the view's own field, the one Offer puts back when nothing can be
    /// claimed. Plates are 112 tall and the two offsets, -182 and -304, lie 122 apart, which leaves
    /// 10 between the lanes.
    /// </summary>
    private static (RectTransform Rewards, Button Claim, Image Plate, SceneObject Shine) Lane(RectTransform root, string name, Color color, float y, float width, UiLook look)
    {
        var plate = UiFactory.Image(root, name, color, 18);
        plate.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(width - 30, 112));
        var shine = UiFactory.Image(plate, "Shine", s_shine, 18);
        shine.RectTransform.Fill();
        // The shine stretches over the whole plate, so it is left out of pointer hits and cannot
        // take a press meant for the claim button.
        shine.raycastTarget = false;
        var rewards = UiFactory.Element(plate, "Rewards").At(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(250, 110));
        // Two reward tiles of 96 with 6 between them need 198 of the 250 units; three would need
        // 300.
        var layout = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childAlignment) = (6, TextAnchor.MiddleCenter);
        var claim = UiFactory.Button(plate, "Claim", kClaim, look.Button, look);
        claim.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(120, 60));
        return (rewards, claim, plate, shine.SceneObject);
    }

    private static UIUserLevelReward Reward(Component parent, UiLook look)
    {
        var plate = UiFactory.Image(parent, "Reward", look.Row, 12);
        plate.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 104));
        var reward = plate.SceneObject.AddComponent<UIUserLevelReward>();
        reward.icon = UiFactory.Image(plate, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(60, 60));
        reward.amountText = UiFactory.Label(plate, string.Empty, 20, look.Header, name: "Amount");
        reward.amountText.bold = true;
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(90, 28));
        reward.prefixX = true;
        var check = UiFactory.Image(plate, "Claimed", new Color(0, 0, 0, 140), 12);
        check.RectTransform.Fill();
        reward.CheckContainer = check.SceneObject;
        // The tick is a child of the dark sheet, so it shows only while both are active; the view
        // switches both off before it sets a tile's state.
        var tick = UiFactory.Label(check, "✓", 48, s_tick, name: "Tick");
        tick.bold = true;
        tick.RectTransform.Fill();
        reward.CheckImage = tick.SceneObject;
        var dot = UiFactory.Image(plate, "Notify", new Color(230, 60, 60), 10);
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(20, 20));
        reward.Notify = dot.SceneObject;
        // The tile hangs beside the cell, not inside it, and is left inactive so that it does not
        // show there without an icon or amount.
        plate.SceneObject.SetActive(false);
        return reward;
    }
}
