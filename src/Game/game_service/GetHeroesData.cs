using Engine;
using kolra;

namespace game_service;

/// <summary>
/// The boot step that fills the player's hero collection from the backend, and the reloads the rest of the game asks
/// for after purchases and rewards, each announced through <see cref="OnHeroesUpdated"/>. In this form the card
/// download itself is not made yet: the step completes and a reload only announces itself.
/// </summary>
public sealed class GetHeroesData : BootStep
{
    /// <summary>Raised in the current world after each reload.</summary>
    public static event Action OnHeroesUpdated
    {
        add => World.CurrentState<Listeners>().updated += value;
        remove => World.CurrentState<Listeners>().updated -= value;
    }

    /// <summary>Reloads the collection after a purchase, without repairing the decks.</summary>
    public static Task ReloadHeroesAfterBuy()
    {
        World.CurrentState<Listeners>().updated?.Invoke();
        return Task.CompletedTask;
    }

    public override void OnStep() => Complete();

    private sealed class Listeners
    {
        public Action? updated;
    }
}
