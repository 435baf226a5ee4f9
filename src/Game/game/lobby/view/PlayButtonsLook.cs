using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop;

namespace game.lobby.view;

/// <summary>
/// Draws the lobby page's play buttons along its bottom: the play-type button (showing one figure for quick play or
/// two for play with a friend, opening the play-type popup), the PvP button with its two earning notices over its top
/// corners, and the co-op button with its CGC cap line and its no-reward notice.
/// </summary>
public static class PlayButtonsLook
{
    public const string kPvpTerm = "TXT_PLAY_PVP";
    public const string kCoopTerm = "TXT_PLAY_COOP";
    public const string kLimitCgcTerm = "TXT_LIMIT_EARN_CGC";
    public const string kLimitIgcTerm = "TXT_LIMIT_EARN_IGC";
    public const string kNoRewardTerm = "TXT_COOP_NO_REWARD";

    private const float kBottom = 30;
    private const float kHeight = 110;
    private static readonly Color s_coop = new(64, 132, 214);
    private static readonly Color s_notice = new(214, 82, 72);

    /// <summary>Builds the three controls on the page; the PvP button is returned for the keys that press it.</summary>
    public static UIPVPButton Build(RectTransform page, UiLook look)
    {
        BuildPlayType(page, look);
        var pvp = PlayButton(page, "PvP", kPvpTerm, look.Button, 110, 240, ItemType.RankingPoint, look);
        var limitCgc = Notice(pvp, "Limit CGC", kLimitCgcTerm, new Vector2(0, 1), new Vector2(-4, 18));
        var limitIgc = Notice(pvp, "Limit IGC", kLimitIgcTerm, new Vector2(1, 1), new Vector2(4, 18));
        var pvpButton = Attach<UIPVPButton>(pvp, button => (button.button, button.limitEarnCGC, button.limitEarnIGC) = (pvp, limitCgc, limitIgc));

        var coop = PlayButton(page, "Co-op", kCoopTerm, s_coop, 358, 190, ItemType.ECGC, look);
        var cap = UiFactory.Label(coop, string.Empty, 22, look.Text, name: "CGC cap");
        cap.raycastTarget = false;
        cap.RectTransform.At(new Vector2(0.5f, 0), new Vector2(26, 10), new Vector2(130, 28));
        var noReward = Notice(coop, "No reward", kNoRewardTerm, new Vector2(1, 1), new Vector2(4, 18));
        Attach<UICoopButton>(coop, button => (button.button, button.limitCGCText, button.limitEnergy) = (coop, cap, noReward));
        return pvpButton;
    }

    /// <summary>The component added while its object is inactive, so that its first wake and enable see its references.</summary>
    private static T Attach<T>(Button button, Action<T> wire) where T : Component, new()
    {
        button.SceneObject.SetActive(false);
        var component = button.SceneObject.AddComponent<T>();
        wire(component);
        button.SceneObject.SetActive(true);
        return component;
    }

    /// <summary>A play button <paramref name="width"/> wide, <paramref name="left"/> from the page's left edge, with its icon left of its label.</summary>
    private static Button PlayButton(RectTransform page, string name, string term, Color color, float left, float width, ItemType icon, UiLook look)
    {
        var button = UiFactory.Button(page, name, string.Empty, color, look);
        button.GetComponent<RectTransform>()!.At(Vector2.Zero, new Vector2(left, kBottom), new Vector2(width, kHeight));
        ItemIcon.Draw(UiFactory.Element(button, "Icon").At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(56, 56)), icon, 56);
        var label = UiFactory.Label(button, string.Empty, 40, look.Text, name: "Label").Localized(term);
        label.bold = true;
        label.raycastTarget = false;
        label.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(26, 12), new Vector2(width - 80, 56));
        return button;
    }

    /// <summary>A red tag hanging over a corner of the button, hidden until its button shows it.</summary>
    private static SceneObject Notice(Button button, string name, string term, Vector2 corner, Vector2 offset)
    {
        var tag = UiFactory.Image(button, name, s_notice, 12);
        tag.raycastTarget = false;
        tag.RectTransform.At(corner, offset, new Vector2(118, 34));
        var text = UiFactory.Label(tag, string.Empty, 17, Color.White, name: "Text").Localized(term);
        text.bold = true;
        text.RectTransform.Fill();
        tag.SceneObject.SetActive(false);
        return tag.SceneObject;
    }

    /// <summary>The button left of the PvP button: its marker shows the stored play type, and it opens the play-type popup.</summary>
    private static void BuildPlayType(RectTransform page, UiLook look)
    {
        var button = UiFactory.Button(page, "Play type", string.Empty, look.Row, look);
        button.GetComponent<RectTransform>()!.At(Vector2.Zero, new Vector2(12, kBottom + 10), new Vector2(90, 90));
        button.Clicked += static () => SelectPlayTypePopup.Show();
        var alone = UiFactory.Element(button, "Play alone").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 60));
        PlayTypeMark.Draw(alone, 1, look.Text);
        var friend = UiFactory.Element(button, "Play with friend").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 60));
        PlayTypeMark.Draw(friend, 2, look.Text);
        Attach<UIPlayModeSelection>(button, marker => (marker.playAloneNode, marker.playWFNode) = (alone.SceneObject, friend.SceneObject));
    }
}
