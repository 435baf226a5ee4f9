/// <summary>The class and origin synergies of one side: the deck it counts from and the units standing on the side.</summary>
public sealed class TeamSynergySet
{
    private readonly List<HeroController> _members = new();

    public TeamSynergySet(bool isMaster, IReadOnlyList<HeroInfo> heroes)
    {
        IsMaster = isMaster;
        Heroes = heroes;
    }

    public bool IsMaster { get; }

    public IReadOnlyList<HeroInfo> Heroes { get; }

    public Deck? Deck { get; private set; }

    public IReadOnlyList<HeroController> Members => _members;

    public void SetDeck(Deck deck) => Deck = deck;

    public void Add(HeroController hero)
    {
        if (!_members.Contains(hero))
        {
            _members.Add(hero);
        }
    }

    public void Remove(HeroController hero) => _members.Remove(hero);
}
