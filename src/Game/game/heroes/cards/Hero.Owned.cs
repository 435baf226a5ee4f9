using kolra.userdata.heroes;
using kolra.userdata.items;

namespace game.heroes.cards;

/// <summary>The owned cards: making, finding and removing them in the player's inventory.</summary>
public sealed partial class Hero
{
    /// <summary>A new owned card of the definition; a custom id of 0 draws a random id.</summary>
    public static Hero Create(int detailId, int customId = 0) => UserInventory.Create<Hero>(detailId, customId);

    public static Hero? Find(int uid) => UserInventory.Find<Hero>(uid);

    public static List<Hero> GetAllHeroes() => UserInventory.FindAll<Hero>() ?? [];

    public static List<Hero> FindAll(Predicate<Hero> match) => UserInventory.FindAll(match) ?? [];

    /// <summary>Removes every owned card, before the collection is downloaded again.</summary>
    public static void RemoveAll() => UserInventory.RemoveAll<Hero>();

    /// <summary>The owned card of the definition whose six gear slots and three enums all equal the given values.</summary>
    public static Hero? FindByGear(int detailId, int equipment1, int equipment2, int equipment3, int rune1, int rune2, int rune3,
        HeroTargetType targetType, HeroClass heroClass, HeroOrigin origin) =>
        UserInventory.FindByDetail<Hero>(detailId,
            [
                new(kEquipment1Stat, equipment1), new(kEquipment2Stat, equipment2), new(kEquipment3Stat, equipment3),
                new(kRune1Stat, rune1), new(kRune2Stat, rune2), new(kRune3Stat, rune3),
            ],
            [new(kTargetTypeEnum, (byte)targetType), new(kClassEnum, (byte)heroClass), new(kOriginEnum, (byte)origin)]);
}
