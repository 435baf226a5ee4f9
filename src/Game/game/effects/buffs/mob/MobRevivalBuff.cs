using System.Numerics;
using Engine;
using game.core;
using game.effects.status.mob;
using game.units;
using kolra;

namespace game.effects.buffs.mob;

/// <summary>
/// The mob comes back once after a killing hit. Applied to a mob that has no revive armed, it arms one and shows the
/// revival signal above it. When the killing hit arms the revive, the mob slides back to half of its path (after
/// 0.2 s, linearly, ending when it revives), loses its status effects, is immune and invulnerable meanwhile, revives
/// after T = max(0.4, position x 0.5 / 1.5) seconds and pays its gold plus the mode's per-round kill gold to its side
/// as kill gold is paid, leaving it worth nothing. It revives with the percentage of its maximum hit points (truncated),
/// at least 1.
/// </summary>
public sealed class MobRevivalBuff : MobBuff
{
    public const float kSlideDelay = 0.2f;
    public const float kMinReviveDelay = 0.4f;
    public const float kSignalScale = 0.5f;

    private SceneObject? _signal;
    private Tween? _pullBack;
    private MobController? _armed;
    private Action<MobController>? _onWillRevive;
    private Action<MobController>? _onRevived;

    public MobRevivalBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    public SceneObject? Signal => _signal;

    /// <summary>The revive delay a mob gets at the position along its road.</summary>
    public static float ReviveDelayAt(float position) => Math.Max(kMinReviveDelay, position * 0.5f / 1.5f);

    protected override void OnApply()
    {
        var mob = Owner;
        if (mob.CanRevive)
        {
            return;
        }
        mob.CanRevive = true;
        _armed = mob;
        if (PoolSystem.RequireObject(GameConfig.Ins?.revivalSignal) is { } signal)
        {
            signal.Transform.SetParent(mob.Transform, worldPositionStays: false);
            signal.Transform.LocalPosition = Vector3.Zero;
            signal.Transform.LocalScale = Vector3.One * kSignalScale;
            _signal = signal;
        }
        mob.onWillRevive += _onWillRevive ??= OnWillRevive;
        mob.onRevived += _onRevived ??= OnRevived;
    }

    protected override void OnRemove()
    {
        _pullBack?.Kill();
        _pullBack = null;
        ReturnSignal();
        if (_armed is { } mob)
        {
            mob.onWillRevive -= _onWillRevive;
            mob.onRevived -= _onRevived;
        }
        _armed = null;
    }

    private void OnWillRevive(MobController mob)
    {
        var from = mob.Distance;
        var delay = ReviveDelayAt(from);
        _pullBack = Tweens.Float(from, from * 0.5f, delay - kSlideDelay, mob.SetPathPosition)
            .SetDelay(kSlideDelay)
            .SetEase(Ease.Linear);
        mob.ClearStatusEffects();
        mob.AddStatusEffect(new MobImmuneEffect(0) { hideVfx = true });
        mob.AddStatusEffect(new MobInvulnerableEffect(0) { hideVfx = true });
        mob.ReviveDelay = delay;
        var gold = mob.data.gold + (mob.side?.ModeGoldAdd ?? 0);
        mob.data.gold = 0;
        if (gold > 0)
        {
            mob.side?.EarnGold(gold);
        }
        ReturnSignal();
    }

    private void OnRevived(MobController mob)
    {
        mob.ClearStatusEffects();
        mob.hp = 0;
        mob.Heal(Math.Max(1, (int)(PercentValue * (double)mob.MaxHp)));
    }

    private void ReturnSignal()
    {
        if (_signal is { } signal)
        {
            _signal = null;
            PoolSystem.ReturnObject(signal);
        }
    }
}
