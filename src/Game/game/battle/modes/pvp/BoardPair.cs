using game.battle.board;

namespace game.battle.modes.pvp;

/// <summary>A match's main board and its opponent, each where there is one, walked main first without allocating.</summary>
public readonly struct BoardPair(CharacterController? main, CharacterController? opponent)
{
    public Enumerator GetEnumerator() => new(main, opponent);

    public struct Enumerator(CharacterController? main, CharacterController? opponent)
    {
        private int _index = -1;

        public CharacterController Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++_index < 2)
            {
                if ((_index == 0 ? main : opponent) is { } board)
                {
                    Current = board;
                    return true;
                }
            }
            return false;
        }
    }
}
