/*
 * Build lays out a row and leaves it unclaimed with its button disabled, until Show is called with
 * the real state. The row only displays: its owner subscribes to ClaimButton, keeps track of which
 * quests are claimed and passes that back through Show.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.shop.daily;

/// <summary>One daily quest: its title, the points it adds, and a claim button that gives way to a check mark once claimed.</summary>
public sealed class QuestRow : Component
{
    public static readonly Vector2 kSize = new(660, 46);

    private TextLabel _done = null!;

    /// <summary>
    /// The key by which the screen looks the row up among its claimed quests.
    /// </summary>
    public int QuestId { get; private set; }

    public Button ClaimButton { get; private set; } = null!;

    public bool Claimed { get; private set; }

    public static QuestRow Build(Component parent, Vector2 topLeft, int questId, string title, int points)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Quest " + questId, look.Row, 12);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var row = back.SceneObject.AddComponent<QuestRow>();
        row.QuestId = questId;
        var bullet = UiFactory.Image(back, "Bullet", look.Header, 7);
        bullet.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(14, 14));
        var name = UiFactory.Label(back, title, 23, look.Text, TextAnchor.MiddleLeft);
        // The right margin of 260 keeps a long title clear of the points pill, which reaches 240
        // in from the right edge.
        name.RectTransform.Fill(left: 38, right: 260);
        var pill = UiFactory.Image(back, "Points", new Color(120, 80, 20), 14);
        pill.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(90, 32));
        var pillText = UiFactory.Label(pill, $"+{points} pts", 19, new Color(255, 220, 120));
        pillText.bold = true;
        pillText.RectTransform.Fill();
        row.ClaimButton = UiFactory.Button(back, "Claim", "Claim", look.Button, look with { FontSize = 20 });
        row.ClaimButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(124, 38));
        row._done = UiFactory.Label(back, "✓ Claimed", 21, new Color(120, 220, 140));
        row._done.bold = true;
        // Has the same place and size as the claim button, which works because Show keeps just one
        // of the two active.
        row._done.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(124, 38));
        row.Show(claimed: false, usable: false);
        return row;
    }

    /// <summary>
    /// Claimed decides which of the two is visible; usable only matters while the button is
    /// showing, as a claimed row hides it.
    /// </summary>
    public void Show(bool claimed, bool usable)
    {
        Claimed = claimed;
        ClaimButton.SceneObject.SetActive(!claimed);
        ClaimButton.interactable = usable;
        _done.SceneObject.SetActive(claimed);
    }
}
