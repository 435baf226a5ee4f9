/*
 * Builds a pill-shaped balance display in code, with an item icon on the left and the amount on
 * the right. Build creates the label that Show later writes to, so badges must come from Build.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;

namespace Game.Tests.Shop;

/// <summary>A balance of the player: the icon of its item kind drawn from shapes and text beside the amount.</summary>
public sealed class BalanceBadge : Component
{
    public static readonly Vector2 kSize = new(168, 56);

    private const float kIcon = 44;

    private TextLabel _amount = null!;

    /// <summary>The amount shown.</summary>
    public int Amount { get; private set; }

    public static BalanceBadge Build(Component parent, ItemType icon, Vector2 topLeft)
    {
        // A radius of half the height, 28 of 56, makes the ends fully round.
        var back = UiFactory.Image(parent, icon + " balance", new Color(22, 26, 44), kSize.Y / 2);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var badge = back.SceneObject.AddComponent<BalanceBadge>();
        var holder = UiFactory.Element(back, "Icon").At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(kIcon, kIcon));
        ItemIcon.Draw(holder, icon, kIcon);
        badge._amount = UiFactory.Label(back, "0", 26, UiLook.Default.Text, TextAnchor.MiddleLeft);
        badge._amount.bold = true;
        // The icon ends at 6 + 44 = 50 and the text starts at 60, leaving a gap of 10.
        badge._amount.RectTransform.Fill(left: kIcon + 16, right: 8);
        return badge;
    }

    public void Show(int amount)
    {
        Amount = amount;
        // The invariant culture groups with commas everywhere: 12500 reads "12,500".
        _amount.text = amount.ToString("N0", CultureInfo.InvariantCulture);
    }
}
