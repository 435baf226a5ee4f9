namespace kolra.userdata.heroes;

/// <summary>Which mob a hero aims at.</summary>
public enum HeroTargetType : byte
{
    None = 0,
    Front = 1,
    Strongest = 2,
    Weakest = 3,
    Random = 4,
}
