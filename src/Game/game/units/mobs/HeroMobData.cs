using kolra.userdata.heroes;

namespace game.units.mobs;

/// <summary>A hero sent across as a mob: its mob stats first, then the hero's scale (0 keeps the model's), card and runes.</summary>
public record struct HeroMobData
{
    public MobData mobData;
    public float heroScale;
    public int heroId;
    public int level;
    public int star;
    public HeroClass heroClass;
    public HeroOrigin heroOrigin;
    public string? heroTemplate;
    public int rune1;
    public int rune2;
    public int rune3;

    public readonly MobData MobData => mobData;
}
