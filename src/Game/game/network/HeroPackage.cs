/// <summary>The data of a hero's room object: hero id, card level, star level and slot id, in that order on the wire.</summary>
public sealed record HeroPackage(int HeroId, int Level, int Star, int SlotId)
{
    public object[] ToData() => [HeroId, Level, Star, SlotId];

    public static HeroPackage FromData(object[] data) => new((int)data[0], (int)data[1], (int)data[2], (int)data[3]);
}
