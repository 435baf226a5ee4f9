using Engine;

namespace game.liveops.events;

/// <summary>The colour sets of the event shop's slots by price currency: event tokens, soul stones, and every other currency.</summary>
public sealed class ColorManager : Component
{
    public Color tokenQuantityColor = new(120, 60, 160);
    public Color tokenOwnedColor = new(70, 30, 100, 220);
    public Color tokenPriceColor = new(150, 80, 200);
    public Color tokenBgColor = new(64, 40, 96);
    public Color soulQuantityColor = new(40, 120, 150);
    public Color soulOwnedColor = new(20, 60, 80, 220);
    public Color soulPriceColor = new(50, 150, 190);
    public Color soulBgColor = new(30, 66, 90);
    public Color iAPQuantityColor = new(170, 120, 40);
    public Color iAPOwnedColor = new(90, 60, 20, 220);
    public Color iAPPriceColor = new(200, 150, 50);
    public Color iAPBgColor = new(90, 66, 36);
}
