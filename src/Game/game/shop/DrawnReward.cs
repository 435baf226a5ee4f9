using Engine;
using game.core;
using kolra.meta.rewards;
using kolra.userdata.stats;
using kolra.ui.meta.rewards;

namespace game.shop;

/// <summary>
/// A reward view that shows a currency reward, and the player's experience, as the shop does: its own drawing in place
/// of its picture and its name in the player's words. Any other reward shows its picture and name as a plain reward
/// view does.
/// </summary>
public class DrawnReward : UIReward
{
    private static readonly Color s_clear = new(0, 0, 0, 0);

    public override void SetData(RewardEntry entry)
    {
        base.SetData(entry);
        Redraw();
    }

    public override void SetData(CurrencyReward reward)
    {
        base.SetData(reward);
        Redraw();
    }

    /// <summary>The currency kind of the reward shown (experience for the player's experience); none for any other reward.</summary>
    public ItemType? Kind => Reward switch
    {
        { kind: RewardKind.Currency, currency: { } currency } => GameGlobals.CurrencyKind(currency.id),
        { kind: RewardKind.Stat, stat.id: UserStatIds.kExperience } => ItemType.EXP,
        _ => null,
    };

    private void Redraw()
    {
        var kind = Kind;
        if (icon is not null)
        {
            var holder = icon.RectTransform;
            ItemIcon.Clear(holder);
            icon.color = kind is null ? Color.White : s_clear;
            if (kind is { } drawn)
            {
                ItemIcon.Draw(holder, drawn, MathF.Min(holder.sizeDelta.X, holder.sizeDelta.Y));
            }
        }
        if (kind is { } named && nameText is not null && ItemNames.Of(named) is { } name)
        {
            nameText.text = name;
        }
    }
}
