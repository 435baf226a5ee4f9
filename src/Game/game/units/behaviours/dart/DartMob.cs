using Engine;
using game.battle.waves;
using game.effects.buffs.mob;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.dart;

/// <summary>
/// Dart as a hero mob: an original, not a clone, may revive once until <see cref="timeRevive"/> seconds after it
/// spawned; while it comes back it slides <see cref="backDistance"/> back along the road (never past its start),
/// immune and invulnerable, and returns with a share of its maximum hit points, at least 1.
/// </summary>
public sealed class DartMob : BaseHeroMobBehaviour
{
    /// <summary>Seconds the slide waits after the fall.</summary>
    public const float kSlideDelay = 0.2f;

    public float percentRestore;
    public float backDistance;
    public SceneObject? reviveVfxTemplate;
    public SceneObject? reviveActive;
    public float timeRevive;

    /// <summary>Game-clock time until which the revive stays armed.</summary>
    public float reviveDeadline;

    private Tween? _pushBack;

    public override void OnSpawn()
    {
        base.OnSpawn();
        reviveDeadline = Time.Now + timeRevive;
        SetArmed(!Controller.IsClone && Controller.IsOriginal);
    }

    public override void OnReviveStart()
    {
        base.OnReviveStart();
        reviveActive?.SetActive(false);
        var mob = Controller;
        _pushBack?.Kill();
        _pushBack = RoadSlide.Start(mob, Math.Max(0, mob.PathPosition - backDistance), Math.Max(0, mob.ReviveDelay - kSlideDelay))
            .SetEase(Ease.Linear)
            .SetDelay(kSlideDelay);
        mob.ClearStatusEffects();
        mob.AddStatusEffect(new MobImmuneEffect(0) { hideVfx = true });
        mob.AddStatusEffect(new MobInvulnerableEffect(0) { hideVfx = true });
        SkillVisual.PlaceAt(reviveVfxTemplate, mob.Transform.Position);
        PlaySkillSound();
    }

    /// <summary>Back with the restored share of its maximum hit points, never below 1 and never above the maximum.</summary>
    public override void OnRevived()
    {
        Controller.ClearStatusEffects();
        base.OnRevived();
        var restored = (long)(percentRestore * Controller.MaxHp);
        Controller.SetHealth(Math.Clamp(restored, 1, Math.Max(1, Controller.MaxHp)), showBar: true);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        _pushBack?.Kill();
        _pushBack = null;
    }

    public override void OnRestored(CachedMobData cached)
    {
        base.OnRestored(cached);
        SetArmed(!Controller.IsClone && Controller.RevivesLeft >= 1 && Controller.IsOriginal);
        Controller.RemoveBuffsOfType<MobCloneBuff>();
    }

    protected override void Update()
    {
        if (Controller.CanRevive && Time.Now >= reviveDeadline)
        {
            SetArmed(false);
        }
    }

    private void SetArmed(bool armed)
    {
        Controller.CanRevive = armed;
        reviveActive?.SetActive(armed);
    }
}
