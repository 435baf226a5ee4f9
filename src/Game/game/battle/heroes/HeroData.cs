/// <summary>The combat record of a hero on a board slot: hero id, template pool key, card level and star level.</summary>
public sealed class HeroData
{
    public int heroId;
    public string template = string.Empty;
    public int level = 1;
    public int star = 1;
}
