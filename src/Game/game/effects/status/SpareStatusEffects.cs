using Engine;

namespace game.effects.status;

/// <summary>
/// The status effects the current world's units let go of, by kind, kept for the appliers that make one per hit or
/// cast, so that a steady stream of them makes no garbage. Each world keeps its own, made with a stack for every spared
/// kind (<see cref="SparedStatusKinds"/>) that starts with the spares a few units' worth of hits hold at once.
/// </summary>
public sealed class SpareStatusEffects
{
    // Room for every kind that is spared, so that a kind spared later does not grow the table.
    private readonly Dictionary<Type, Stack<object>> _byKind = new(kKinds);

    private const int kKinds = 32;

    // The spares of a kind that a world starts with, and the room of each kind's stack.
    private const int kStartingSpares = 16;
    private const int kSparesOfAKind = 2 * kStartingSpares;

    public SpareStatusEffects()
    {
        foreach (var (kind, make) in SparedStatusKinds.All)
        {
            var spares = new Stack<object>(kSparesOfAKind);
            for (var i = 0; make is not null && i < kStartingSpares; i++)
            {
                spares.Push(make());
            }
            _byKind[kind] = spares;
        }
    }

    /// <summary>Makes the current world's spares, if there is a world and they are not made yet.</summary>
    public static void Prepare() => World.Current?.State<SpareStatusEffects>();

    /// <summary>A spare of exactly the kind <typeparamref name="T"/>, or null.</summary>
    public static T? Take<T>() where T : class =>
        World.CurrentState<SpareStatusEffects>()._byKind.TryGetValue(typeof(T), out var spares) && spares.TryPop(out var effect) ? (T)effect : null;

    public static void Return(object effect)
    {
        var byKind = World.CurrentState<SpareStatusEffects>()._byKind;
        if (!byKind.TryGetValue(effect.GetType(), out var spares))
        {
            byKind[effect.GetType()] = spares = new Stack<object>(kSparesOfAKind);
        }
        spares.Push(effect);
    }
}
