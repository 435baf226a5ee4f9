using System.Diagnostics.CodeAnalysis;
using Engine;

namespace game.effects.status;

/// <summary>
/// The effects of one kind that the current world's units let go of, kept for the appliers that make one per hit or
/// cast, so that a steady stream of them makes no garbage.
/// </summary>
public sealed class SpareStatusEffects<T> where T : class
{
    private readonly Stack<T> _spare = new();

    public static bool TryTake([NotNullWhen(true)] out T? effect) => World.CurrentState<SpareStatusEffects<T>>()._spare.TryPop(out effect);

    public static void Return(T effect) => World.CurrentState<SpareStatusEffects<T>>()._spare.Push(effect);
}
