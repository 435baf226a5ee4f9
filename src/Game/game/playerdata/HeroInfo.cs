/// <summary>One deck hero as it enters a match: its hero id, card level and the pool key of its in-match template.</summary>
public sealed class HeroInfo
{
    public int heroId;
    public int level = 1;
    public string template = string.Empty;

    public HeroInfo()
    {
    }

    public HeroInfo(int heroId, string template, int level = 1)
    {
        this.heroId = heroId;
        this.template = template;
        this.level = level;
    }
}
