using Engine;
using game.battle;
using game.battle.board;
using game.effects.buffs.mob;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.hero;
using game.effects.status.mob;
using game.network.client;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.units.bosses;

/// <summary>
/// The flying boss that carries a rune and bursts into bats. The rune of its level comes from the match's ten rune
/// draws: frost slows the attack speed of every hero that hits it, block gives it a chance to block critical hits.
/// When its hit points fall to <see cref="hpPercentWarning"/> of the maximum (with at least 1 left) it stops, takes no
/// damage and, at its skill's hit frame, splits into <see cref="minibat"/>, which share its gold, and leaves its board
/// without a kill. It does not use the skill timer.
/// </summary>
public sealed class DakulaController : BossBehaviour
{
    public const string UpdateRuneOpponentRPCName = nameof(UpdateRuneOpponentRPC);
    public const string CallDoSkillRPCName = nameof(CallDoSkillRPC);
    public const float kBatSpread = 0.5f;

    public float hpPercentWarning = 0.4f;
    public MiniMobConfig[] minibat = [];
    public SceneObject? spawnFXTemplate;
    public ValueGrowable blockCritRate = new(0.3f, 0.05f);
    public Texture? blockSpr;
    public ValueGrowable atkspdPercentReduce = new(0.2f, 0.02f);
    public float maxReduce = 0.4f;
    public Texture? frostSpr;

    [NonSerialized] private readonly Dictionary<HeroController, HeroFreeze1Effect> _frostedHeroes = new(CharacterController.kUnitListRoom);
    private SceneObject? _spawnFx;

    // A deactivated hero is forgotten by a handler made with the boss.
    private readonly Action<HeroController> _forget;

    public DakulaController() => _forget = Forget;

    public bool IsActiveSkill { get; private set; }

    public bool IsFrost { get; private set; }

    public float FrostValue { get; private set; }

    public bool ReachedControlPoint { get; private set; }

    /// <summary>The heroes the frost rune slows, with their effect.</summary>
    public IReadOnlyDictionary<HeroController, HeroFreeze1Effect> FrostedHeroes => _frostedHeroes;

    /// <summary>The bats the split spawns from.</summary>
    public List<MiniMobConfig> PendingBats { get; } = new();

    public override IReadOnlyList<MiniMobConfig> Minions => minibat;

    /// <summary>The gold of each of <paramref name="count"/> bats: an equal floor share, the last one taking the rest; none for no bats.</summary>
    public static int[] SplitGold(int gold, int count)
    {
        if (count <= 0)
        {
            return [];
        }
        var share = gold / count;
        var shares = Enumerable.Repeat(share, count).ToArray();
        shares[^1] = gold - share * (count - 1);
        return shares;
    }

    /// <summary>The rune draw a level reads: (level − 1) mod 10, a level below 1 counting as 1.</summary>
    public static int RuneIndex(int level) => (Math.Max(1, level) - 1) % BossTables.kRuneDraws;

    public override void ApplyTenacity()
    {
        base.ApplyTenacity();
        ReachedControlPoint = false;
        IsActiveSkill = false;
        Controller.MovementType = MovementType.Fly;
        Controller.RemoveEffectsOfType(StatusEffectType.Invulnerable);
        _spawnFx?.SetActive(false);
        if (Tables.Runes.TryGetValue(BossKey, out var stored))
        {
            ShowRuneIcon(stored);
            return;
        }
        if (!DecidesBoard)
        {
            return;
        }
        var states = Tables.States;
        var value = states.Count == 0 ? Side?.Random.Range(0f, 1f) ?? 0 : states[RuneIndex(Level)];
        var frost = value < 0.5f;
        ApplyRune(frost);
        Tables.Runes[BossKey] = frost;
        if (Online)
        {
            BattleAuthority.Current.Send(Controller.viewId, UpdateRuneOpponentRPCName, frost, Controller.viewId);
        }
    }

    /// <summary>The owner's rune reaches this peer.</summary>
    [RemoteCall]
    public void UpdateRuneOpponentRPC(bool isFrost, int viewID, bool localOnly)
    {
        ApplyRune(isFrost);
        Tables.Runes.TryAdd(viewID, isFrost);
    }

    public override bool CastSkill()
    {
        Controller.AddStatusEffect(MobInvulnerableEffect.Take(0, 0));
        PendingBats.Clear();
        PendingBats.AddRange(minibat);
        Controller.StopMoving();
        Controller.SetAnimatorBool(BossController.SkillParam, true);
        if (spawnFXTemplate is not null && PoolSystem.RequireObject(spawnFXTemplate) is { } fx)
        {
            fx.Transform.Position = Controller.Transform.Position;
            _spawnFx = fx;
        }
        return true;
    }

    public override void OnAttackEvent()
    {
        if (!IsActiveSkill)
        {
            return;
        }
        if (!Online)
        {
            SplitIntoBats(networked: false);
        }
        else if (GameManager.Current?.Room is { IsMasterClient: true })
        {
            SplitIntoBats(networked: true);
        }
        ReleaseFrostedHeroes();
    }

    /// <summary>The split of a boss created again over the network, on every peer.</summary>
    [RemoteCall]
    public void CallDoSkillRPC(bool localOnly)
    {
        PendingBats.Clear();
        PendingBats.AddRange(minibat);
        IsActiveSkill = true;
        OnAttackEvent();
        Controller.RemoveFromSide();
    }

    public override void OnBulletHit(BaseBullet bullet)
    {
        base.OnBulletHit(bullet);
        if (!IsFrost || Controller.LastHitHero is not { } hero || _frostedHeroes.ContainsKey(hero))
        {
            return;
        }
        var effect = new HeroFreeze1Effect(FrostValue, 0);
        hero.AddStatusEffect(effect);
        _frostedHeroes[hero] = effect;
        hero.onDeactived += _forget;
    }

    public override void OnDead()
    {
        Tables.Runes.Remove(BossKey);
        ReleaseFrostedHeroes();
        base.OnDead();
    }

    public override void OnEndPath()
    {
        Tables.Runes.Remove(BossKey);
        ReleaseFrostedHeroes();
        base.OnEndPath();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Timer.StopAll();
        if (!Disconnecting)
        {
            Tables.Runes.Remove(BossKey);
        }
    }

    public override void OnControlPointReached() => ReachedControlPoint = true;

    public override void OnNetworkSpawned()
    {
        if (Tables.Runes.TryGetValue(BossKey, out var frost))
        {
            ApplyRune(frost);
        }
        Timer.RunAfterFrames(10, () =>
        {
            if (!Controller.active)
            {
                return;
            }
            if (Controller.Hp >= 1 && Controller.HpRatio <= hpPercentWarning)
            {
                BattleAuthority.Current.SendToAll(Controller.viewId, CallDoSkillRPCName);
            }
            else
            {
                Controller.RemoveEffectsOfType(StatusEffectType.Invulnerable);
            }
        });
    }

    /// <summary>Every frame instead of the skill timer: the split starts once the hit points fall to the threshold.</summary>
    protected override void OnFrame()
    {
        var controller = Controller;
        if (!controller.active || controller.Hp < 1 || controller.HpRatio > hpPercentWarning || IsActiveSkill)
        {
            return;
        }
        IsActiveSkill = true;
        CastSkill();
    }

    private void ApplyRune(bool frost)
    {
        IsFrost = frost;
        if (frost)
        {
            FrostValue = Math.Min(atkspdPercentReduce.ValueAt(Level), maxReduce);
        }
        else
        {
            Controller.AddBuff(new MobCritBlockBuff(0, Math.Min(blockCritRate.ValueAt(Level), 1)));
        }
        ShowRuneIcon(frost);
    }

    private void ShowRuneIcon(bool frost)
    {
        if ((frost ? frostSpr : blockSpr) is { } icon)
        {
            Controller.hudHeal?.ShowRune(icon);
        }
    }

    /// <summary>The boss's bats come on its board, sharing its gold; then the boss leaves without a kill.</summary>
    private void SplitIntoBats(bool networked)
    {
        if (Side is not { } side)
        {
            return;
        }
        var boss = Controller;
        var gold = SplitGold(boss.GoldReward, PendingBats.Count);
        var splines = Math.Max(1, side.splines.Length);
        for (var i = 0; i < PendingBats.Count; i++)
        {
            if (PendingBats[i].template is null)
            {
                continue;
            }
            var data = PendingBats[i].DataFor(boss);
            data.gold = gold[i];
            var spline = side.Random.Range(0, splines);
            var position = Math.Max(0, boss.Distance + side.Random.Range(-kBatSpread, kBatSpread));
            if (side.SpawnMiniMob(data, spline, position, networked) is not { } bat)
            {
                continue;
            }
            bat.MovementType = MovementType.Fly;
            if (ReachedControlPoint && GameManager.Current is { IsCoopMode: true, coopMode: { } coop })
            {
                coop.OnMobReachedSharedPoint(side, bat);
            }
        }
        PendingBats.Clear();
        boss.RemoveFromSide();
    }

    private void ReleaseFrostedHeroes()
    {
        foreach (var (hero, effect) in _frostedHeroes)
        {
            hero.onDeactived -= _forget;
            hero.RemoveStatusEffect(effect);
        }
        _frostedHeroes.Clear();
    }

    private void Forget(HeroController hero) => _frostedHeroes.Remove(hero);
}
