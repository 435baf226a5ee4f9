using kolra.meta.quests;

namespace kolra.meta.gacha;

/// <summary>Who grants a point reward of the lucky wheel and shows what it granted: the game's backend.</summary>
public interface ISpinPointClaimer
{
    /// <summary>Claims the wheel's point reward; false when it was refused or failed, and then nothing was granted.</summary>
    Task<bool> Claim(SpinDetail wheel, PointReward reward);
}
