namespace game.effects.bullets;

/// <summary>Something the <see cref="CombatUpdateSystem"/> ticks once a frame while <see cref="Ticking"/>.</summary>
public interface ICombatTicker
{
    bool Ticking { get; }

    void Tick();
}
