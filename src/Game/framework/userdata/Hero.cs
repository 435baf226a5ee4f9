/// <summary>One owned hero card.</summary>
public sealed class Hero
{
    public int heroId;
}
