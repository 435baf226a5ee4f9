/*
 * Builds the boss roller popup in code and connects its parts to RandomBossPopup, which runs the
 * spin. Build has to be registered under that popup's name beforehand, because
 * RandomBossPopup.Show does not register it and CanShow is false without it. The reel is a scroll
 * view carrying a recycling list and a UIBossRoller, with a card template made by BuildCard.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.battle.modes.worldboss;

/// <summary>
/// The boss roller popup in the default look: a title, a reel of boss cards behind a window frame, a frame that lights
/// up on the chosen card, and the spin and pick sounds. It does not close on the back key.
/// </summary>
public static class RandomBossPopupLook
{
    public const string kSpinSound = "boss_roll_spin";
    public const string kPickSound = "boss_roll_pick";

    private static readonly Vector2 s_reelSize = new(380, 330);

    public static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(560, 520), look);
        // The back key must not cut the spin short; the popup hides itself after EndScroll.
        popup.hideOnBack = false;
        var view = root.AddComponent<RandomBossPopup>();
        var title = UiFactory.Label(panel, "Round boss", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(500, 54));

        var scroll = UiFactory.ScrollView(panel, "Reel", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -30), s_reelSize);
        // The roller drives the reel to a chosen item, so the scroll view must not add motion of
        // its own.
        scroll.inertia = false;
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        list.scrollRect = scroll;
        var roller = scroll.SceneObject.AddComponent<UIBossRoller>();
        roller.list = list;
        roller.itemTemplate = BuildCard(look);
        view.uiBossRoller = roller;

        var frame = UiFactory.Image(panel, "Highlight", new Color(255, 210, 60, 90), 16);
        // Uses the reel's anchor and offset, so move both together. It is 380 + 16 = 396 wide and
        // 8 higher than one card, and its alpha of 90 lets the chosen card show through.
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(s_reelSize.X + 16, UIBossRoller.kCardHeight + 8));
        // Keeps the frame from catching pointer input while it lies over the reel.
        frame.raycastTarget = false;
        view.highlight = frame.SceneObject;
        view.spinSfx = Sound(root, kSpinSound);
        view.pickSfx = Sound(root, kPickSound);
    }

    /// <summary>
    /// Creates the template outside the popup's tree, so it is not itself a visible card. The
    /// holder and the card component share one object, and cell.card links them.
    /// </summary>
    private static BossRollerItemViewsHolder BuildCard(UiLook look)
    {
        var root = SceneObject.CreateDetached("Boss card");
        var background = root.AddComponent<Image>();
        background.color = look.Row;
        background.cornerRadius = 14;
        var cell = root.AddComponent<BossRollerItemViewsHolder>();
        var card = root.AddComponent<UICardBoss>();
        cell.card = card;
        card.icon = UiFactory.Image(background, "Portrait", Color.White, 0);
        card.icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(120, 120));
        card.nameText = UiFactory.Label(background, "", 36, look.Text, TextAnchor.MiddleLeft, "Name");
        card.nameText.bold = true;
        // The left inset of 160 keeps the name clear of the portrait, which is 120 wide.
        card.nameText.RectTransform.Fill(left: 160, right: 10, top: 10, bottom: 10);
        return cell;
    }

    /// <summary>
    /// Called twice on the same root, which then carries two players; the popup tells them apart by
    /// its spinSfx and pickSfx fields, not by a component lookup.
    /// </summary>
    private static SoundPlayer Sound(SceneObject root, string name)
    {
        var player = root.AddComponent<SoundPlayer>();
        player.database = RoundSounds.kDatabase;
        player.soundName = name;
        return player;
    }
}
