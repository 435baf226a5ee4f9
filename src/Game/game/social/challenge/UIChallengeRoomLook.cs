/*
 * Assembles a challenge row once, with every variant of its content already in place, and returns
 * the UIChallengeRoom that drives it. Both mode badges and both currencies' coins are created on
 * the same spots; UIChallengeRoom.SetData later switches on those that match the room and fills in
 * the texts. The row is kept inactive while it is put together, because the component's Awake
 * needs the finished buttons.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes;
using game.shop;

namespace game.social.challenge;

/// <summary>
/// Builds one row of the challenge list: the host's name, a mode badge (normal or random), the currency coin, the
/// reward and burned amounts, a socket per room hero and the join button.
/// </summary>
public static class UIChallengeRoomLook
{
    /// <summary>
    /// Upper limit of heroes a row can show: SetData hides sockets beyond the room's hero count,
    /// and heroes past the fifth get no icon.
    /// </summary>
    public const int kHeroIcons = 5;

    private static readonly Color s_row = new(52, 64, 104);
    private static readonly Color s_normal = new(70, 150, 220);
    private static readonly Color s_random = new(190, 100, 220);
    private static readonly Color s_burn = new(240, 120, 90);

    public static UIChallengeRoom Build(RectTransform parent, UiLook look)
    {
        var row = UiFactory.Image(parent, "Room", s_row, look.Radius);
        row.SceneObject.AddComponent<LayoutElement>().preferredHeight = ChallengeManagerLook.kRowHeight;
        // UIChallengeRoom.Awake subscribes to joinButton and loops over heroButtons once. Holding
        // the row inactive until both are filled keeps Awake from meeting a null button or an
        // empty list.
        row.SceneObject.SetActive(false);
        var view = row.SceneObject.AddComponent<UIChallengeRoom>();

        view.hostNameText = UiFactory.Label(row, string.Empty, 30, Color.White, TextAnchor.MiddleLeft, "Host");
        view.hostNameText.bold = true;
        view.hostNameText.RectTransform.At(new Vector2(0, 1), new Vector2(24, -16), new Vector2(290, 40));
        view.normalNode = Badge(row, "Normal", s_normal, look).SceneObject;
        view.randomNode = Badge(row, "Random", s_random, look).SceneObject;

        // One coin for the reward column (x 24) and one for the burned column (x 214). The next
        // line puts the other currency's pair on the same positions, so only one array should be
        // active at a time.
        view.igcNodes = [Coin(row, ItemType.IGC, new Vector2(24, -70)), Coin(row, ItemType.IGC, new Vector2(214, -70))];
        view.ecgcNodes = [Coin(row, ItemType.ECGC, new Vector2(24, -70)), Coin(row, ItemType.ECGC, new Vector2(214, -70))];
        view.rewardText = Amount(row, "Reward", new Vector2(24, -62), look.Header);
        view.burnText = Amount(row, "Burned", new Vector2(214, -62), s_burn);

        for (var i = 0; i < kHeroIcons; i++)
        {
            // Sockets step by 66 and are 60 wide, which leaves 6 between them; the fifth is placed
            // at 24 + 4 * 66 = 288.
            var socket = UiFactory.Element(row, "Hero " + i).At(new Vector2(0, 0), new Vector2(24 + i * 66, 14), new Vector2(60, 60));
            var icon = HeroIcon.Build(socket, 56);
            // The ring is the button's target graphic, so it has to accept pointer hits for a tap
            // on the hero to register.
            icon.ring.raycastTarget = true;
            var button = icon.SceneObject.AddComponent<Button>();
            button.targetGraphic = icon.ring;
            // Icon and button go in together so that both lists share an index: Awake ties button
            // i to hero i, the one SetData draws in icon i.
            view.icons.Add(icon);
            view.heroButtons.Add(button);
        }

        view.joinButton = UiFactory.Button(row, "Join", "JOIN", look.Button, look with { FontSize = 28 });
        view.joinButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(170, 76));
        row.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// Both badges get the same position and size, so SetData's choice by deck mode decides which
    /// one is seen.
    /// </summary>
    private static Image Badge(Image row, string mode, Color color, UiLook look)
    {
        var badge = UiFactory.Image(row, mode, color, 14);
        badge.RectTransform.At(new Vector2(0, 1), new Vector2(320, -18), new Vector2(140, 36));
        var text = UiFactory.Label(badge, mode.ToUpperInvariant(), 20, Color.White);
        text.bold = true;
        text.RectTransform.Fill();
        return badge;
    }

    private static SceneObject Coin(Image row, ItemType currency, Vector2 position)
    {
        var coin = UiFactory.Element(row, currency + " coin").At(new Vector2(0, 1), position, new Vector2(32, 32));
        ItemIcon.Draw(coin, currency, 32);
        return coin.SceneObject;
    }

    /// <summary>
    /// Returns only the amount label; the caption above it is fixed. The shift of 44 clears the
    /// 32-wide coin, and the offsets 16 and -6 stack caption over amount.
    /// </summary>
    private static TextLabel Amount(Image row, string caption, Vector2 position, Color color)
    {
        var label = UiFactory.Label(row, caption, 18, new Color(200, 206, 230), TextAnchor.MiddleLeft, caption + " caption");
        label.RectTransform.At(new Vector2(0, 1), position + new Vector2(44, 16), new Vector2(120, 22));
        var amount = UiFactory.Label(row, string.Empty, 28, color, TextAnchor.MiddleLeft, caption);
        amount.bold = true;
        amount.RectTransform.At(new Vector2(0, 1), position + new Vector2(44, -6), new Vector2(120, 32));
        return amount;
    }
}
