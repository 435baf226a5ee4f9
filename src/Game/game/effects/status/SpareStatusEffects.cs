using Engine;

namespace game.effects.status;

/// <summary>
/// The status effects the current world's units let go of, by kind, kept for the appliers that make one per hit or
/// cast, so that a steady stream of them makes no garbage. Each world keeps its own.
/// </summary>
public sealed class SpareStatusEffects
{
    // Room for every kind that is spared, so that a world's first spares of a kind do not grow the table.
    private readonly Dictionary<Type, Stack<object>> _byKind = new(kKinds);

    private const int kKinds = 32;

    // Room for the spares of one kind that a few units' worth of hits lets go of, made with the kind's stack.
    private const int kSparesOfAKind = 16;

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
