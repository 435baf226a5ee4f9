using Engine;
using Engine.UI;
using kolra.meta.gacha;

namespace game.lobby.gacha;

/// <summary>Lights a prize tile of the wheel when the wheel stops on its prize, and dims it when the next turn starts.</summary>
public sealed class SpinTileLight : Component
{
    public UISpinItem? item;
    public Image? tile;
    public Color normal;
    public Color lit;

    protected override void Awake()
    {
        if (item?.spinController is { } wheel)
        {
            wheel.onSpinStart += () => Light(false);
            wheel.onSpinStop += won => Light(won == item);
        }
    }

    private void Light(bool on)
    {
        if (tile is not null)
        {
            tile.color = on ? lit : normal;
        }
    }
}
