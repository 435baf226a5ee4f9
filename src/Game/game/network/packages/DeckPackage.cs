/*
 * Packs a deck's heroes into one fixed-length payload and rebuilds them from it. FromHeroes copies
 * HeroInfo values into parallel arrays and ToBytes writes those arrays slot by slot; FromBytes
 * checks and reads such a payload back into arrays, and ToHeroInfos turns them into HeroInfo
 * objects again. Runes and equipment travel only as one-byte codes, so the IDeckItemCodes given to
 * FromHeroes and to ToHeroInfos must agree on both ends.
 */
using game.playerdata;
using kolra.userdata.heroes;

namespace game.network.packages;

/// <summary>
/// A deck of five heroes (type code 66, 98 bytes): five records of 19 bytes, slot 0 first, then three zero bytes for the
/// spell cards, which neither the builder nor the layout fills.
/// </summary>
public sealed class DeckPackage
{
    public const byte Code = 66;
    /// <summary>
    /// Each record takes 4 bytes of hero id, 12 single-byte fields, 2 of skin and 1 of rarity, so 5
    /// * 19 = 95, plus the 3 trailing bytes. A field added to the record changes this total as well
    /// as ToBytes and FromBytes.
    /// </summary>
    public const int Size = 98;
    public const int HeroCount = 5;
    /// <summary>
    /// Added before a rarity goes into an unsigned byte, so that values down to -2 survive: -1
    /// travels as 1 and comes back as 1 - 2 = -1.
    /// </summary>
    private const int RarityOffset = 2;

    /// <summary>
    /// Index i of this and the other hero arrays describes the same slot, so they must be filled
    /// and reordered together.
    /// </summary>
    public int[] heroIds = new int[HeroCount];
    public byte[] targetTypes = new byte[HeroCount];
    public byte[] grades = new byte[HeroCount];
    public byte[] experts = new byte[HeroCount];
    public byte[] hyperExperts = new byte[HeroCount];
    public byte[] classes = new byte[HeroCount];
    public byte[] origins = new byte[HeroCount];
    public byte[] rune1 = new byte[HeroCount];
    public byte[] rune2 = new byte[HeroCount];
    public byte[] rune3 = new byte[HeroCount];
    public byte[] equipment1 = new byte[HeroCount];
    public byte[] equipment2 = new byte[HeroCount];
    public byte[] equipment3 = new byte[HeroCount];
    /// <summary>
    /// Holds the low 16 bits of the skin id: ids up to 32767 come back unchanged, while 40000 would
    /// come back as -25536.
    /// </summary>
    public short[] skins = new short[HeroCount];
    public byte[] rarities = new byte[HeroCount];
    public int[] spellCardIds = new int[3];

    /// <summary>The spell-card ids: always three zeros.</summary>
    public List<int> SpellCardIds => [.. spellCardIds];

    /// <summary>The deck of the heroes, slot i taking the i-th; missing heroes leave their records zero.</summary>
    public static DeckPackage FromHeroes(IReadOnlyList<HeroInfo>? heroes, IDeckItemCodes codes)
    {
        var package = new DeckPackage();
        // Stops at the shorter of the list and the five slots: a null list gives an all-zero deck,
        // and a sixth hero is ignored.
        for (var i = 0; i < HeroCount && heroes is not null && i < heroes.Count; i++)
        {
            var hero = heroes[i];
            package.heroIds[i] = hero.detailId;
            package.targetTypes[i] = (byte)hero.targetType;
            package.grades[i] = unchecked((byte)hero.grade);
            package.experts[i] = unchecked((byte)hero.expert);
            package.hyperExperts[i] = unchecked((byte)hero.hyperExpert);
            package.classes[i] = unchecked((byte)hero.heroClass);
            package.origins[i] = unchecked((byte)hero.heroOrigin);
            package.rune1[i] = codes.RuneCode(hero.rune1);
            package.rune2[i] = codes.RuneCode(hero.rune2);
            package.rune3[i] = codes.RuneCode(hero.rune3);
            package.equipment1[i] = codes.EquipmentCode(hero.item1);
            package.equipment2[i] = codes.EquipmentCode(hero.item2);
            package.equipment3[i] = codes.EquipmentCode(hero.item3);
            package.skins[i] = unchecked((short)hero.skinId);
            package.rarities[i] = unchecked((byte)((int)hero.rarity + RarityOffset));
        }
        return package;
    }

    /// <summary>The five heroes of the deck, rune and equipment codes mapped back to their ids.</summary>
    public List<HeroInfo> ToHeroInfos(IDeckItemCodes codes)
    {
        if (heroIds.Length < HeroCount)
        {
            return [];
        }
        var heroes = new List<HeroInfo>(HeroCount);
        for (var i = 0; i < HeroCount; i++)
        {
            // A slot without a hero still yields an entry, with detailId 0 and rarity 0 - 2 = -2,
            // so list position i stays slot i.
            heroes.Add(new HeroInfo
            {
                detailId = heroIds[i],
                targetType = (HeroTargetType)targetTypes[i],
                grade = grades[i],
                expert = experts[i],
                hyperExpert = hyperExperts[i],
                heroClass = (HeroClass)classes[i],
                heroOrigin = (HeroOrigin)origins[i],
                rune1 = codes.RuneId(rune1[i]),
                rune2 = codes.RuneId(rune2[i]),
                rune3 = codes.RuneId(rune3[i]),
                item1 = codes.EquipmentId(equipment1[i]),
                item2 = codes.EquipmentId(equipment2[i]),
                item3 = codes.EquipmentId(equipment3[i]),
                skinId = skins[i],
                rarity = (HeroRarity)(rarities[i] - RarityOffset),
            });
        }
        return heroes;
    }

    public byte[] ToBytes()
    {
        var writer = new PayloadWriter(Size);
        for (var i = 0; i < HeroCount; i++)
        {
            // The order and widths here are the wire format; FromBytes must read the same
            // sequence, or every later field shifts.
            writer.Int(heroIds[i]).Byte(targetTypes[i]).Byte(grades[i]).Byte(experts[i]).Byte(hyperExperts[i])
                .Byte(classes[i]).Byte(origins[i]).Byte(rune1[i]).Byte(rune2[i]).Byte(rune3[i])
                .Byte(equipment1[i]).Byte(equipment2[i]).Byte(equipment3[i]).Short(skins[i]).Byte(rarities[i]);
        }
        return writer.Bytes;
    }

    /// <summary>The deck in the bytes, or none with a warning for another length, a negative hero id or a rarity outside its range.</summary>
    public static DeckPackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(DeckPackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        var package = new DeckPackage();
        for (var i = 0; i < HeroCount; i++)
        {
            package.heroIds[i] = reader.Int();
            package.targetTypes[i] = reader.Byte();
            package.grades[i] = reader.Byte();
            package.experts[i] = reader.Byte();
            package.hyperExperts[i] = reader.Byte();
            package.classes[i] = reader.Byte();
            package.origins[i] = reader.Byte();
            package.rune1[i] = reader.Byte();
            package.rune2[i] = reader.Byte();
            package.rune3[i] = reader.Byte();
            package.equipment1[i] = reader.Byte();
            package.equipment2[i] = reader.Byte();
            package.equipment3[i] = reader.Byte();
            package.skins[i] = reader.Short();
            package.rarities[i] = reader.Byte();
            // Subtracting in int keeps the result signed: byte 0 gives -2 instead of wrapping. The
            // zero record of a missing hero therefore passes the check below only while
            // HeroRarity.Undefined is -2 or lower.
            var rarity = package.rarities[i] - RarityOffset;
            if (package.heroIds[i] < 0 || rarity < (int)HeroRarity.Undefined || rarity > (int)HeroRarity.SSR)
            {
                // One bad slot rejects the whole deck, so a caller never receives a partly filled
                // package.
                return PayloadReader.Refuse<DeckPackage>($"slot {i} has hero id {package.heroIds[i]} and rarity {rarity}");
            }
        }
        return package;
    }
}
