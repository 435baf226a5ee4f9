namespace game.network.packages;

/// <summary>A board action mirrored to the opponent (type code 71, 7 bytes); an argument of 255 means none.</summary>
public sealed class HeroActionPackage
{
    public const byte Code = 71;
    public const int Size = 7;
    public const byte None = 255;

    public int heroId;
    public IngameActionType action;
    public byte firstArgument = None;
    public byte secondArgument = None;

    public static HeroActionPackage MergeHero(int heroId, int slotId, int newGrade) =>
        new() { heroId = heroId, action = IngameActionType.MERGE_HERO, firstArgument = unchecked((byte)slotId), secondArgument = unchecked((byte)newGrade) };

    public static HeroActionPackage LevelUpHero(int heroId) => new() { heroId = heroId, action = IngameActionType.LEVEL_UP_HERO };

    public static HeroActionPackage ChangeSlot(int heroId, int slotId, int targetSlotId) =>
        new() { heroId = heroId, action = IngameActionType.CHANGE_SLOT, firstArgument = unchecked((byte)slotId), secondArgument = unchecked((byte)targetSlotId) };

    public byte[] ToBytes() => new PayloadWriter(Size).Int(heroId).Byte((int)action).Byte(firstArgument).Byte(secondArgument).Bytes;

    /// <summary>The action in the bytes, or none with a warning for another length, a negative hero id or an unknown kind.</summary>
    public static HeroActionPackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(HeroActionPackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        var heroId = reader.Int();
        var action = reader.Byte();
        if (heroId < 0 || !Enum.IsDefined((IngameActionType)action))
        {
            return PayloadReader.Refuse<HeroActionPackage>($"hero id {heroId}, action kind {action}");
        }
        return new HeroActionPackage { heroId = heroId, action = (IngameActionType)action, firstArgument = reader.Byte(), secondArgument = reader.Byte() };
    }
}
