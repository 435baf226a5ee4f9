/// <summary>The spawn record of a hero sent down a road as a mob: its mob record followed by the hero's id, level, star, scale and skin template.</summary>
public struct HeroMobData
{
    public MobData mob;
    public int heroId;
    public int level;
    public int star;
    public float scale;
    public string? template;
}
