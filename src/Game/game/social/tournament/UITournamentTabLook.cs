using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.loading;
using game.shop;
using kolra;
using kolra.ui.tabs;
using kolra.util;

namespace game.social.tournament;

/// <summary>
/// Builds the tournament tab on a canvas of its own, its root inactive (so it wakes and asks nothing) until its holder
/// turns it on: the title, the connecting panel, and the two lobby offers side by side, normal mode and random mode,
/// each a card that is its own join button with the mode's badge (five team pips, or question marks for a random
/// team), the bet, the prize with the currency coin, the players of the room out of its size and the join line.
/// </summary>
public static class UITournamentTabLook
{
    public const float kCardWidth = 640;
    public const float kCardHeight = 440;
    public const float kLabelFontSize = 16;

    private static readonly Color s_panel = new(30, 38, 66, 250);
    private static readonly Color s_loading = new(16, 20, 36, 220);
    private static readonly Color s_normalCard = new(52, 74, 128);
    private static readonly Color s_randomCard = new(96, 58, 128);
    private static readonly Color s_band = new(20, 24, 44, 170);
    private static readonly Color s_caption = new(200, 206, 230);
    private static readonly Color s_join = new(86, 178, 84);
    private static readonly Color s_gold = new(255, 196, 60);
    private static readonly Color s_goldDark = new(196, 132, 24);
    private static readonly Color[] s_pips = [new(229, 57, 53), new(30, 136, 229), new(253, 216, 53), new(142, 36, 170), new(67, 160, 71)];

    public static UITournamentTab Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Tournament");
        var root = UiFactory.Element(canvas, "Tournament tab").Fill();
        root.SceneObject.SetActive(false);
        var background = UiFactory.Image(root, "Background", s_panel, look.Radius);
        background.RectTransform.Fill(16, 16, 16, 16);
        var header = UiFactory.Label(background, Localization.Get(ScriptTerms.TXT_TOURNAMENT).ToUpperInvariant(), 44, look.Header, name: "Header");
        header.bold = true;
        header.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(640, 60));
        var tagline = UiFactory.Label(background, "Fill a lobby, win the bracket, take the prize", 26, s_caption, name: "Tagline");
        tagline.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(900, 36));

        var tab = root.SceneObject.AddComponent<UITournamentTab>();
        var main = UiFactory.Element(background, "Offers").Fill(top: 140);
        Offer(main, DeckMode.Normal, kCardHeight / 2 + 20, s_normalCard, look);
        Offer(main, DeckMode.Random, -(kCardHeight / 2 + 20), s_randomCard, look);
        main.SceneObject.SetActive(false);
        tab.mainNode = main.SceneObject;

        var loading = UiFactory.Image(background, "Connecting", s_loading, look.Radius);
        loading.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 120));
        var connecting = UiFactory.Label(loading, "Connecting", 30, Color.White);
        connecting.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(400, 40));
        LoadingDots.AddTo(loading, new Vector2(0, -24), Color.White);
        tab.loadingNode = loading.SceneObject;
        return tab;
    }

    /// <summary>Dresses the tab bar's label of the tournament page: a gold cup for its icon and a smaller caption that fits the bar.</summary>
    public static void DressLabel(UITabItem label)
    {
        if (label.SceneObject.GetChildren(includeInactive: true).FirstOrDefault(child => child.Name == "Icon")?.GetComponent<RectTransform>() is { } icon)
        {
            foreach (var child in icon.SceneObject.GetChildren(includeInactive: true).ToList())
            {
                World.DestroyImmediate(child);
            }
            Cup(icon);
        }
        foreach (var caption in label.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true))
        {
            caption.fontSize = kLabelFontSize;
        }
    }

    /// <summary>A trophy cup from shapes: handles, bowl, stem and base.</summary>
    private static void Cup(RectTransform holder)
    {
        Part(holder, "Handles", s_goldDark, new Vector2(0, 8), new Vector2(32, 12), 6);
        Part(holder, "Bowl", s_gold, new Vector2(0, 7), new Vector2(22, 20), 9);
        Part(holder, "Shine", new Color(255, 236, 170), new Vector2(-5, 10), new Vector2(4, 10), 2);
        Part(holder, "Stem", s_goldDark, new Vector2(0, -7), new Vector2(6, 10), 2);
        Part(holder, "Base", s_gold, new Vector2(0, -14), new Vector2(20, 6), 3);
    }

    private static void Part(RectTransform holder, string name, Color color, Vector2 position, Vector2 size, float radius)
    {
        var part = UiFactory.Image(holder, name, color, radius);
        part.raycastTarget = false;
        part.RectTransform.At(new Vector2(0.5f, 0.5f), position, size);
    }

    private static void Offer(RectTransform parent, DeckMode mode, float y, Color color, UiLook look)
    {
        var button = UiFactory.Button(parent, mode + " offer", string.Empty, color, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(kCardWidth, kCardHeight));
        var card = button.GetComponent<Image>()!;
        var title = button.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        title.text = TextHelpers.Translate(mode == DeckMode.Random ? ScriptTerms.TXT_RANDOM_MODE : ScriptTerms.TXT_NORMAL_MODE, false).ToUpperInvariant();
        title.fontSize = 34;
        title.color = look.Header;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(kCardWidth - 40, 48));
        Badge(card, mode);

        var offer = button.SceneObject.AddComponent<UITournamentLobby>();
        (offer.deckMode, offer.betCurrency) = (mode, BetCurrency.IGC);
        offer.betText = Row(card, "Bet", -204, true, look);
        offer.rewardText = Row(card, "Prize", -250, true, look);
        offer.playerCountText = Row(card, "Players", -296, false, look);

        var join = UiFactory.Image(card, "Join", s_join, look.Radius);
        join.raycastTarget = false;
        join.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(260, 58));
        var joinText = UiFactory.Label(join, "JOIN", 32, Color.White);
        joinText.bold = true;
        joinText.RectTransform.Fill();
    }

    /// <summary>Five pips of a team: in the team's colours for a normal lobby, question marks for a random one.</summary>
    private static void Badge(Image card, DeckMode mode)
    {
        var band = UiFactory.Image(card, "Team badge", s_band, 16);
        band.raycastTarget = false;
        band.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(kCardWidth - 60, 92));
        for (var i = 0; i < s_pips.Length; i++)
        {
            var random = mode == DeckMode.Random;
            var pip = UiFactory.Image(band, "Pip " + i, random ? new Color(70, 70, 96) : s_pips[i], 30);
            pip.raycastTarget = false;
            pip.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 76, 0), new Vector2(60, 60));
            if (random)
            {
                var mark = UiFactory.Label(pip, "?", 36, Color.White);
                mark.bold = true;
                mark.RectTransform.Fill();
            }
        }
    }

    /// <summary>A caption on the left and its value on the right, after a gold coin when it is an amount.</summary>
    private static TextLabel Row(Image card, string caption, float y, bool coin, UiLook look)
    {
        var label = UiFactory.Label(card, caption, 28, s_caption, TextAnchor.MiddleLeft, caption + " caption");
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(-100, y), new Vector2(200, 44));
        if (coin)
        {
            ItemIcon.Draw(UiFactory.Element(card, caption + " coin").At(new Vector2(0.5f, 1), new Vector2(40, y), new Vector2(40, 40)), ItemType.IGC, 40);
        }
        var value = UiFactory.Label(card, string.Empty, 34, look.Text, TextAnchor.MiddleLeft, caption);
        value.bold = true;
        value.RectTransform.At(new Vector2(0.5f, 1), new Vector2(130, y), new Vector2(140, 44));
        return value;
    }
}
