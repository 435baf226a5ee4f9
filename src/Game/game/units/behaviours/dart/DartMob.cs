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

    private TweenHandle _pushBack;

    // Moves the mob along its road for the push back, made at the first one.
    private Action<float>? _slider;

    protected override bool Reusable => true;

    /// <summary>The push back is ended and the revive visuals of the spawn's model are let go.</summary>
    protected override void Clear()
    {
        _pushBack.Kill();
        _pushBack = default;
        reviveDeadline = 0;
        reviveVfxTemplate = null;
        reviveActive = null;
    }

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
        _pushBack.Kill();
        var slide = RoadSlide.Start(mob, Math.Max(0, mob.PathPosition - backDistance), Math.Max(0, mob.ReviveDelay - kSlideDelay),
            _slider ??= RoadSlide.SliderOf(mob));
        slide.SetEase(Ease.Linear).SetDelay(kSlideDelay);
        _pushBack = new TweenHandle(slide);
        mob.ClearStatusEffects();
        var immune = MobImmuneEffect.Take(0f);
        immune.hideVfx = true;
        mob.AddStatusEffect(immune);
        var invulnerable = MobInvulnerableEffect.Take(0, 0);
        invulnerable.hideVfx = true;
        mob.AddStatusEffect(invulnerable);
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
        _pushBack.Kill();
        _pushBack = default;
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
