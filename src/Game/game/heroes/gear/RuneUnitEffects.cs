using game.effects;

namespace game.heroes.gear;

/// <summary>
/// The effects of a rune's configuration that reach one kind of unit, in configuration order, walked in place: a
/// rune applied at every spawn or placement makes no iterator or filter.
/// </summary>
public readonly struct RuneUnitEffects(List<RuneEffectConfig>? effects, UnitType unitType)
{
    public Enumerator GetEnumerator() => new(effects, unitType);

    public struct Enumerator(List<RuneEffectConfig>? effects, UnitType unitType)
    {
        private int _index = -1;

        public readonly RuneEffectConfig Current => effects![_index];

        public bool MoveNext()
        {
            if (effects is null)
            {
                return false;
            }
            while (++_index < effects.Count)
            {
                if (effects[_index].unitType == unitType)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
