/*
 * Lays out the player's strip and attaches the components that fill it, then leaves all updating
 * to them. Build makes the strip, medal and name itself, and passes the strip to one helper each
 * for the level, trophies, trophy bar and VIP badge. The strip is itself a button, and clear
 * images with buttons of their own lie over the areas that do something else. The name and level
 * objects are inactive while their components are wired, and should be activated only once the
 * fields are set.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.competition;
using game.core;
using game.lobby.popups;
using game.lobby.tooltips;
using game.shop;
using kolra.data;
using kolra.data.definitions;
using kolra.ui.meta.badges;
using kolra.userdata.stats;

namespace game.lobby.view;

/// <summary>
/// The player's strip at the top of the lobby page: the medal, the name, the account level bar "x / y" (while the
/// player's data is on the backend; a press on its level number shows the tooltip of the next level's reward), the
/// trophies and the compact trophy bar (a press on either opens the trophy road), for VIP players the VIP badge on
/// the medal's corner, and a press elsewhere on the strip opens the profile.
/// </summary>
public static class LobbyProfileLook
{
    private const float kMedalSize = 62;

    private static readonly Color s_strip = new(20, 30, 60, 200);
    private static readonly Color s_barBack = new(12, 16, 30);
    private static readonly Color s_fill = new(98, 196, 255);
    private static readonly Color s_vip = new(250, 196, 50);

    /// <summary>Builds the strip on the lobby page.</summary>
    public static void Build(RectTransform page)
    {
        var look = UiLook.Default;
        var strip = UiFactory.Image(page, "Profile", s_strip, 22);
        // The 262 equals BroadcastDrawerLook.kTop but is written separately, so moving the strip
        // does not move the ticker.
        strip.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -262), new Vector2(680, 128));
        strip.SceneObject.AddComponent<Button>().Clicked += static () => UiSystem.Require().Bus.Send(LobbyNames.kProfileEvent);

        var medal = UIRankMedalLook.Build<UIMyMedal>(strip, new Vector2(0, 0.5f), new Vector2(18, 0), kMedalSize);
        medal.statId = new UserStatId(UserStatIds.kCurrentMedal);
        // Follows the stat assignment, so that the medal is switched on knowing which stat to
        // show.
        medal.SceneObject.SetActive(true);

        var name = UiFactory.Label(strip, string.Empty, 30, look.Text, TextAnchor.MiddleLeft, "Name");
        name.bold = true;
        name.RectTransform.At(new Vector2(0, 1), new Vector2(150, -12), new Vector2(330, 40));
        // Inactive until the attribute and target are set, since the component would otherwise
        // wake without them.
        name.SceneObject.SetActive(false);
        var nameView = name.SceneObject.AddComponent<UIUserAttribute>();
        // The id is looked up by the property's name; without the asset or the definition it
        // becomes -1 and the strip is still built.
        nameView.attribute = new UserAttributeId(UserPropertyAsset.Ins?.properties.FindAttribute(UserPropertyDefinition.kName)?.id ?? -1);
        nameView.target = name;
        name.SceneObject.SetActive(true);

        BuildLevel(strip, look);
        BuildTrophies(strip, look);
        LobbyTrophyBarLook.Build(strip.RectTransform);
        BuildVip(strip);
    }

    private static void BuildLevel(Image strip, UiLook look)
    {
        // Reaches 74 units up from the strip's bottom, while the name ends at 76, so the two just
        // clear each other. Both end 480 units from the left, short of the trophies, which begin
        // at 502.
        var holder = UiFactory.Element(strip, "Level").At(new Vector2(0, 0), new Vector2(150, 14), new Vector2(330, 60));
        holder.SceneObject.SetActive(false);
        var level = holder.SceneObject.AddComponent<UILobbyLevel>();
        level.curLevel = UiFactory.Label(holder, UILobbyLevel.kLevelPrefix + "1", 24, look.Header, TextAnchor.MiddleLeft, "Level");
        level.curLevel.bold = true;
        level.curLevel.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(120, 28));
        var bar = UiFactory.Image(holder, "Experience bar", s_barBack, 11);
        bar.raycastTarget = false;
        bar.RectTransform.At(new Vector2(0, 0), Vector2.Zero, new Vector2(330, 26));
        var fill = UiFactory.Image(bar, "Fill", s_fill, 11);
        fill.raycastTarget = false;
        // With no size of its own the fill spans just its anchors, which the slider moves with its
        // value; an extra size would show even at zero.
        fill.RectTransform.sizeDelta = Vector2.Zero;
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.fillRect = fill.RectTransform;
        // The bar only displays progress, so the player cannot drag it.
        slider.interactable = false;
        level.progressor = slider;
        level.progressText = UiFactory.Label(bar, string.Empty, 20, look.Text, name: "Progress");
        level.progressText.bold = true;
        level.progressText.RectTransform.Fill();
        var press = UiFactory.Image(holder, "Level reward", Color.Clear);
        // Has the same place and size as the level label, so the experience bar below stays
        // outside this button.
        press.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(120, 28));
        // A player at level 3 gets the first reward of track entry 2, counted from 0. Without a
        // record, past the track's end or with no reward there, the press shows nothing. The
        // tooltip is aimed at the whole level block, not at the clear image.
        press.SceneObject.AddComponent<Button>().Clicked += () => UserLevelTooltip.ShowNextLevelReward(holder.Transform);
        holder.SceneObject.SetActive(true);
    }

    private static void BuildTrophies(Image strip, UiLook look)
    {
        var holder = UiFactory.Element(strip, "Trophies").At(new Vector2(1, 1), new Vector2(-18, -16), new Vector2(160, 48));
        ItemIcon.Draw(UiFactory.Element(holder, "Icon").At(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(44, 44)), ItemType.RankingPoint, 44);
        var count = UiFactory.Label(holder, "0", 30, look.Text, TextAnchor.MiddleLeft, "Count");
        count.bold = true;
        // Starts 10 units after the 44 wide icon and ends at 160, the holder's full width.
        count.RectTransform.At(new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(106, 44));
        holder.SceneObject.AddComponent<UITrophy>().trophyText = count;
        var press = UiFactory.Image(holder, "Trophy road", Color.Clear);
        // Covers icon and count alike, so a press on either opens the trophy road instead of the
        // profile.
        press.RectTransform.Fill();
        press.SceneObject.AddComponent<Button>().Clicked += static () => TrophyRoadPopup.Show();
    }

    private static void BuildVip(Image strip)
    {
        var badge = UiFactory.Image(strip, "VIP", s_vip, 12);
        // The badge overlaps the medal's corner and lets presses through to what lies beneath.
        badge.raycastTarget = false;
        badge.RectTransform.At(new Vector2(0, 1), new Vector2(8, -6), new Vector2(60, 26));
        var text = UiFactory.Label(badge, "VIP", 18, new Color(60, 36, 0), name: "Mark");
        text.bold = true;
        text.RectTransform.Fill();
        // Gets no references here, so it has only its own object to work from.
        badge.SceneObject.AddComponent<UIVip>();
    }
}
