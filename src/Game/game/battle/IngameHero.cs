/// <summary>A hero card of a deck as a match sees it.</summary>
public sealed class IngameHero
{
    public int heroId;
}
