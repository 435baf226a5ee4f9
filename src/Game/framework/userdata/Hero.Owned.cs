using Engine;
using kolra;

/// <summary>The owned cards: making, finding and removing them in the player's inventory.</summary>
public sealed partial class Hero
{
    /// <summary>A new owned card of the definition; a custom id of 0 draws a random id.</summary>
    public static Hero Create(int detailId, int customId = 0)
    {
        var hero = new Hero
        {
            id = customId != 0 ? customId : GameRandom.Range(0, int.MaxValue),
            detailId = detailId,
        };
        var inventory = UserInventory.Ins;
        inventory.heroes.Add(hero);
        inventory.dirty = true;
        return hero;
    }

    public static Hero? Find(int uid) => UserInventory.Ins.heroes.Find(hero => hero.id == uid);

    public static List<Hero> GetAllHeroes() => UserInventory.Ins.heroes.ToList();

    public static List<Hero> FindAll(Predicate<Hero> match) => UserInventory.Ins.heroes.FindAll(match);

    /// <summary>Removes every owned card, before the collection is downloaded again.</summary>
    public static void RemoveAll()
    {
        var inventory = UserInventory.Ins;
        inventory.heroes.Clear();
        inventory.dirty = true;
    }

    /// <summary>The owned card of the definition whose six gear slots and three enums all equal the given values.</summary>
    public static Hero? FindByGear(int detailId, int equipment1, int equipment2, int equipment3, int rune1, int rune2, int rune3,
        HeroTargetType targetType, HeroClass heroClass, HeroOrigin origin) =>
        UserInventory.Ins.heroes.Find(hero => hero.detailId == detailId
            && hero.Equipment1 == equipment1 && hero.Equipment2 == equipment2 && hero.Equipment3 == equipment3
            && hero.Rune1 == rune1 && hero.Rune2 == rune2 && hero.Rune3 == rune3
            && hero.TargetType == targetType && hero.Class == heroClass && hero.Origin == origin);
}
