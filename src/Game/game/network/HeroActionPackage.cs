/// <summary>
/// A hero action mirrored to the other peers (room event 5): kind, hero id, slot id and star, in that order on the wire;
/// a level-up carries <see cref="kNone"/> for slot and star.
/// </summary>
public sealed record HeroActionPackage(MatchActionKind Kind, int HeroId, int SlotId, int Star)
{
    public const int kNone = 255;

    public object[] ToData() => [(int)Kind, HeroId, SlotId, Star];

    /// <summary>The package of event content; none when it is not four int32 values.</summary>
    public static HeroActionPackage? FromData(object? content) =>
        content is object[] { Length: 4 } v && v[0] is int kind && v[1] is int heroId && v[2] is int slotId && v[3] is int star
            ? new HeroActionPackage((MatchActionKind)kind, heroId, slotId, star)
            : null;
}
