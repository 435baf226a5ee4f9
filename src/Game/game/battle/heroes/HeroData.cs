/// <summary>The combat record of a hero on a board slot: hero id, template pool key, card level, star level and mana.</summary>
public sealed class HeroData
{
    public int heroId;
    public string template = string.Empty;
    public int level = 1;
    public int star = 1;

    /// <summary>The hero fills and spends mana; the same on both peers.</summary>
    public bool usesMana;

    public float mana;
}
