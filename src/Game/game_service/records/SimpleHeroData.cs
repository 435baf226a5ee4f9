using System.Collections.Specialized;
using Backend.Contract.Records;
using game.heroes.cards;
using game.heroes.gear;

namespace game_service.records;

/// <summary>One deck card as the backend wants it with a match start, made from an owned card.</summary>
public sealed class SimpleHeroData
{
    public string _id;
    public int heroId;
    public int targetType;
    public int grade;
    public int expert;
    public int hyperExpert;
    public int heroOrigin;
    public int heroClass;

    /// <summary>The low 8 bits of each equipment slot's backend number, 0 for an empty slot or an unknown piece.</summary>
    public int[] items;

    /// <summary>The low 8 bits of each rune slot's backend number, 0 for an empty slot or an unknown rune.</summary>
    public int[] runes;

    public SimpleHeroData(Hero hero)
    {
        _id = hero.recordId;
        heroId = hero.GetServerId;
        targetType = (int)hero.TargetType;
        grade = hero.grade;
        expert = hero.expert;
        hyperExpert = hero.hyperExpert;
        heroOrigin = (int)hero.Origin;
        heroClass = (int)hero.Class;
        items = [KeyOf(hero.Equipment1, Equipment.KeyByte), KeyOf(hero.Equipment2, Equipment.KeyByte), KeyOf(hero.Equipment3, Equipment.KeyByte)];
        runes = [KeyOf(hero.Rune1, Rune.KeyByte), KeyOf(hero.Rune2, Rune.KeyByte), KeyOf(hero.Rune3, Rune.KeyByte)];
    }

    /// <summary>The ten fields in declaration order under their own names, for the deck text.</summary>
    public OrderedDictionary ToJsonMap() => new()
    {
        [nameof(_id)] = _id,
        [nameof(heroId)] = heroId,
        [nameof(targetType)] = targetType,
        [nameof(grade)] = grade,
        [nameof(expert)] = expert,
        [nameof(hyperExpert)] = hyperExpert,
        [nameof(heroOrigin)] = heroOrigin,
        [nameof(heroClass)] = heroClass,
        [nameof(items)] = items,
        [nameof(runes)] = runes,
    };

    private static int KeyOf(int id, Func<int, byte> keyByte) => id > 0 ? keyByte(id) : 0;
}
