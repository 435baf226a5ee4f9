using game.battle.board;
using game.core;
using kolra.data;

namespace game.battle.waves;

/// <summary>
/// The per-board companion of a wave controller that holds the spawn records of the current wave: one record per
/// group, built when a wave starts, one of them selected when a group starts.
/// </summary>
public abstract class MobWave
{
    protected ProtectedInt waveNumber;

    protected MobWave(BaseWaveController controller, CharacterController side)
    {
        Controller = controller;
        Side = side;
    }

    public BaseWaveController Controller { get; }

    /// <summary>The board the wave belongs to.</summary>
    public CharacterController Side { get; }

    /// <summary>The wave number the records were built for; 0 after <see cref="Reset"/>.</summary>
    public int WaveNumber => waveNumber;

    public virtual void Reset() => waveNumber = 0;

    public virtual void BuildWave(int wave) => waveNumber = wave;

    public virtual void OnNewRound()
    {
    }

    public abstract void SelectGroup(int groupIndex);

    /// <summary>The gold of a wave mob: the battle root's, else the balance default.</summary>
    protected static int MobGold => GameManager.Current?.Economy.mobGold ?? new GamePlayConfig().mobGold;
}
