namespace Wire;

/// <summary>
/// The exchange of CGC and ZEK into soul stones, one rule for the game's preview and the backend's grant: 60 CGC or
/// 10 ZEK give one soul stone; the sum, in single precision, is taken to the nearest integer with halves to the even one.
/// </summary>
public static class SoulStoneExchange
{
    public const int CgcPerStone = 60;
    public const int ZekPerStone = 10;

    public static int Stones(int cgc, int zek) =>
        (int)MathF.Round(cgc / (float)CgcPerStone + zek * (1f / ZekPerStone), MidpointRounding.ToEven);
}
