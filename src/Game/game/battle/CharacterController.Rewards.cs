/// <summary>The mode's handlers of the side's mob events, and gold paid to the side.</summary>
public sealed partial class CharacterController
{
    /// <summary>Run when a mob of the side dies; the mode sets it.</summary>
    public Action<MobController> onMobDead = static _ => { };

    /// <summary>Run when a mob reaches the end of its road.</summary>
    public Action<MobController> onMobReachedEnd = static _ => { };

    /// <summary>Run when a mob disappears from the side.</summary>
    public Action<MobController> onMobDisappeared = static _ => { };

    /// <summary>Run when a mob passes a shared control point of its road.</summary>
    public Action<MobController> onMobReachedSharedPoint = static _ => { };

    /// <summary>Adds the gold, kept between 0 and <see cref="goldCap"/>.</summary>
    public void AddGold(int amount)
    {
        gold = Math.Clamp(gold + amount, 0, goldCap);
        NotifyUi(BattleScopes.Gold);
    }
}
