using Engine.UI;
using game.core;
using game.units.bosses;

namespace game.battle.modes.worldboss;

/// <summary>A cell of the boss roller, holding the card it shows.</summary>
public sealed class BossRollerItemViewsHolder : RecyclingCell
{
    public UICardBoss? card;

    /// <summary>Shows the boss of the config: its definition's name and portrait.</summary>
    public void Bind(BossConfig config)
    {
        if (card is null)
        {
            return;
        }
        var definition = GameConfig.Ins?.FindBoss(config.bossId);
        if (card.nameText is { } name)
        {
            name.text = definition?.name ?? string.Empty;
        }
        if (card.icon is { } icon)
        {
            icon.sprite = Sprite.Of(definition?.icon);
        }
    }
}
