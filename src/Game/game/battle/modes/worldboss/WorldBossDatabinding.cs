using Engine;

namespace game.battle.modes.worldboss;

/// <summary>The world boss's stage animations: the triggers of the mob stage and of the mobs pulled back (or none there), and the gauge flag.</summary>
public sealed class WorldBossDatabinding : Component
{
    public const string kMobStageParam = "mobStage";
    public const string kMobsReturnedParam = "mobsReturned";
    public const string kGaugeParam = "gauge";
    public const string kNoMobsReturnedParam = "noMobsReturned";

    public static readonly int MobStageHash = Animator.StringToHash(kMobStageParam);
    public static readonly int MobsReturnedHash = Animator.StringToHash(kMobsReturnedParam);
    public static readonly int GaugeHash = Animator.StringToHash(kGaugeParam);
    public static readonly int NoMobsReturnedHash = Animator.StringToHash(kNoMobsReturnedParam);

    public Animator? anim;

    public void TriggerMobStage(bool on) => Trigger(MobStageHash, on);

    public void TriggerMobsReturned(bool on) => Trigger(MobsReturnedHash, on);

    public void TriggerNoMobsReturned(bool on) => Trigger(NoMobsReturnedHash, on);

    public void SetGauge(bool value) => anim?.SetBool(GaugeHash, value);

    private void Trigger(int hash, bool on)
    {
        if (on)
        {
            anim?.SetTrigger(hash);
        }
    }
}
