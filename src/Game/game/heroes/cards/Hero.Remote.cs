using Backend.Contract.Records;
using Engine;
using game.heroes.gear;
using game_service.records;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>Building a card from the backend's hero record.</summary>
public sealed partial class Hero
{
    /// <summary>
    /// The owned card of the record's uid when there is one, unchanged; otherwise a new card of the definition whose
    /// server hero id is the record's hero id, filled from the record; none when no definition carries that id.
    /// </summary>
    public static Hero? FromRemote(RemoteHeroData record)
    {
        if (Find(record.uid) is { } owned)
        {
            return owned;
        }
        var definition = HeroDetail.FindByServerId(record.heroId);
        if (definition.detail is null)
        {
            return null;
        }
        var hero = Create(definition.id, record.uid);
        hero.recordId = record._id;
        hero.tokenId = record.tokenId ?? kNoRecord;
        hero.nftTokenId = record.nftTokenId ?? kNoRecord;
        hero.nftNoviceLevel = record.nftNoviceLevel;
        hero.isNFT = record.isNFT;
        hero.original = record.original;
        hero.TargetType = record.targetType;
        hero.Class = record.heroClass;
        hero.Origin = record.heroOrigin;
        hero.grade = record.grade;
        hero.expert = record.expert;
        hero.hyperExpert = record.hyperExpert;
        hero.Equipment1 = EquipmentIdAt(record.items, 0);
        hero.Equipment2 = EquipmentIdAt(record.items, 1);
        hero.Equipment3 = EquipmentIdAt(record.items, 2);
        hero.Rune1 = RuneIdAt(record.runes, 0);
        hero.Rune2 = RuneIdAt(record.runes, 1);
        hero.Rune3 = RuneIdAt(record.runes, 2);
        hero.gearScore = GearScoreOf(hero);
        hero.tag = record.tag;
        hero.rentDate = record.rentDate;
        hero.dayWillReturn = record.dayWillReturn;
        hero.rarity = (HeroRarity)record.gen;
        hero.bonus = hero.tag == kNoviceTag ? NoviceBonus(hero.nftNoviceLevel) : RarityBonus(hero.rarity, hero.original);
        hero.energy = EnergyOf(hero);
        return hero;
    }

    /// <summary>The id of the equipment definition with the i-th key; -1 for a missing or empty (0 or below) key or an unknown one.</summary>
    public static int EquipmentIdAt(int[] keys, int i) => IdAt(keys, i, Equipment.FindId, "equipment");

    /// <summary>The id of the rune definition with the i-th key; -1 for a missing or empty (0 or below) key or an unknown one.</summary>
    public static int RuneIdAt(int[] keys, int i) => IdAt(keys, i, Rune.FindRuneId, "rune");

    private static int IdAt(int[] keys, int i, Func<int, int> findId, string kind)
    {
        if (i >= keys.Length || keys[i] <= 0)
        {
            return kEmptySlot;
        }
        var id = findId(keys[i]);
        if (id == 0)
        {
            Log.Error($"Hero: no {kind} definition has key {keys[i]}; the slot stays empty.");
            return kEmptySlot;
        }
        return id;
    }
}
