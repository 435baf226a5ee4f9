using Engine;
using game.battle.units;

namespace game.battle.broker;

public static partial class GameBroker
{
    /// <summary>Raised with a unit's centre and the popup to float there.</summary>
    public static event Action<Transform, StateUpdateData> onUnitStateUpdated
    {
        add => State.onUnitStateUpdated += value;
        remove => State.onUnitStateUpdated = (State.onUnitStateUpdated - value)!;
    }

    public static void RaiseUnitStateUpdated(Transform center, StateUpdateData data) => State.onUnitStateUpdated(center, data);

    /// <summary>Raised with a hero's id, its configuration's name and the physical and magic damage of one hit.</summary>
    public static event Action<int, string, int, int> onHeroDealtDamage
    {
        add => State.onHeroDealtDamage += value;
        remove => State.onHeroDealtDamage = (State.onHeroDealtDamage - value)!;
    }

    public static void RaiseHeroDealtDamage(int heroId, string heroName, int physicDamage, int magicDamage) =>
        State.onHeroDealtDamage(heroId, heroName, physicDamage, magicDamage);
}
