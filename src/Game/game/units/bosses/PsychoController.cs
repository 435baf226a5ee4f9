using System.Numerics;
using Engine;
using game.battle.board;
using game.core;
using game.effects;
using game.effects.status;
using game.effects.status.hero;
using game.effects.status.mob;
using game.network.client;
using game.units.heroes;
using kolra;
using kolra.util;

namespace game.units.bosses;

/// <summary>
/// The boss that swaps heroes: at its skill's hit frame it picks heroes of its board and replaces each, one after
/// another within 1.2 s, by another hero of the deck at the same slot and star, stunning the newcomer for 1 s. While it
/// casts it stands still, takes no damage and the board may not merge. Swaps not yet made are kept per boss and made
/// again when the boss is created again over the network.
/// </summary>
public sealed class PsychoController : BossBehaviour
{
    public const string ReplaceHeroRPCName = nameof(ReplaceHeroRPC);
    public const float kChainSeconds = 1.2f;
    public const float kSettleSeconds = 0.3f;
    public const float kNewcomerStunSeconds = 1;

    public SceneObject? vfxSkill;

    [NonSerialized] private LateExecutionHandle? _replaceTween;
    [NonSerialized] private readonly List<HeroController> _picked = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly Stack<SwapChain> _spareChains = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly Stack<Settling> _spareSettlings = new(CharacterController.kUnitListRoom);

    /// <summary>A boss is made with a chain spare for its first cast.</summary>
    public PsychoController() => _spareChains.Push(new SwapChain(this));

    /// <summary>The swaps of this boss not yet made, created empty when absent.</summary>
    public List<InfoHeroChange> PendingChanges => Tables.HeroChangesOf(BossKey);

    public override bool CastSkill()
    {
        SetAllowMerge(false);
        Controller.SetAnimatorBool(BossController.SkillParam, true);
        Controller.StopMoving();
        Controller.AddStatusEffect(MobInvulnerableEffect.Take(1, 0));
        return true;
    }

    public override void OnAttackEvent()
    {
        if (DecidesBoard)
        {
            ChooseAndStartReplacements();
        }
        Controller.SetAnimatorBool(BossController.SkillParam, false);
    }

    public override void OnPlayVfxEvent()
    {
        if (vfxSkill is { ActiveSelf: false } vfx)
        {
            vfx.SetActive(true);
        }
    }

    public override void OnAttackStateExit()
    {
        Controller.ResumeMoving();
        Controller.RemoveEffectsOfType(StatusEffectType.Invulnerable);
    }

    public override void ApplyTenacity()
    {
        base.ApplyTenacity();
        KeepSpareSettlings(TargetCount);
        vfxSkill?.SetActive(false);
        Controller.RemoveEffectsOfType(StatusEffectType.Invulnerable);
        SetAllowMerge(true);
    }

    public override void OnDespawn()
    {
        Timer.StopAll();
        base.OnDespawn();
        Timer.Stop(_replaceTween);
        _replaceTween = null;
        SetAllowMerge(true);
        if (!Disconnecting)
        {
            Tables.ForgetHeroChanges(BossKey);
        }
    }

    public override void OnDead()
    {
        base.OnDead();
        Tables.ForgetHeroChanges(BossKey);
        SetAllowMerge(true);
    }

    public override void OnEndPath()
    {
        base.OnEndPath();
        Tables.ForgetHeroChanges(BossKey);
        SetAllowMerge(true);
    }

    public override void OnNetworkSpawned() => Timer.RunAfterFrames(10, ResumePendingReplacements);

    /// <summary>The swaps kept for this boss are made again, one after another.</summary>
    public void ResumePendingReplacements()
    {
        if (Tables.HeroChanges.TryGetValue(BossKey, out var pending) && pending.Count > 0)
        {
            var chain = TakeChain();
            chain.changes.AddRange(pending);
            chain.Start(networked: Online, kChainSeconds / pending.Count);
        }
    }

    /// <summary>
    /// A swap arrived: on the board's own peer, made only when this boss's pending list holds that slot and the hero and
    /// star are valid; on the other peer only its effect plays.
    /// </summary>
    [RemoteCall]
    public void ReplaceHeroRPC(int newHeroID, byte slotID, byte star, bool localOnly)
    {
        if (Side is not { } side)
        {
            return;
        }
        if (side.isMC)
        {
            if (ChangeOfSlot(PendingChanges, slotID) < 0)
            {
                Log.Warning($"PsychoController: a swap of slot {slotID} this boss did not choose was dropped.");
                return;
            }
            if (side.Deck?.TryGetIngameHero(newHeroID, out _) != true || star < 1 || star > (GameConfig.Ins?.MaxStar ?? star))
            {
                Log.Warning($"PsychoController: a swap to hero {newHeroID} at star {star} was dropped.");
                return;
            }
            ReplaceHero(newHeroID, slotID, star);
            return;
        }
        if (side.SlotWithId(slotID) is { } other)
        {
            VFXManager.PlayAt(VfxType.HeroReplace, other.Transform.Position, Quaternion.Identity);
        }
    }

    /// <summary>The slot's hero leaves for the new hero at the star; the pending entry of the slot is dropped; the newcomer settles 0.3 s later.</summary>
    public void ReplaceHero(int newHeroId, byte slotId, byte star)
    {
        if (Side is not { } side || side.SlotWithId(slotId) is not { } slot)
        {
            return;
        }
        VFXManager.PlayAt(VfxType.HeroReplace, slot.Transform.Position, Quaternion.Identity);
        if (slot.Hero is { } old)
        {
            side.RetireHero(old);
        }
        var hero = side.SpawnHero(newHeroId, slot, star, local: !Online);
        var pending = PendingChanges;
        var index = ChangeOfSlot(pending, slotId);
        if (index >= 0)
        {
            pending.RemoveAt(index);
        }
        if (hero is not null)
        {
            var settling = _spareSettlings.Count > 0 ? _spareSettlings.Pop() : new Settling(_spareSettlings);
            settling.Set(side, slotId);
            side.Executor.RunAfterRealtimeDelay(kSettleSeconds, settling.run);
        }
    }

    private void ChooseAndStartReplacements()
    {
        if (Side is not { } side)
        {
            return;
        }
        var chosen = PickTargetHeroes(_picked);
        var pending = PendingChanges;
        if (chosen.Count == 0)
        {
            SetAllowMerge(true);
            return;
        }
        var chain = TakeChain();
        foreach (var hero in chosen)
        {
            var newHeroId = side.Deck?.RandomOtherHeroId(hero.HeroId) ?? hero.HeroId;
            var change = new InfoHeroChange(hero.viewId, hero.HeroId, newHeroId, (byte)hero.Grade, (byte)(hero.slot?.id ?? 0));
            pending.Add(change);
            chain.changes.Add(change);
        }
        chain.Start(networked: Online, kChainSeconds / chain.changes.Count);
    }

    /// <summary>Spare settlings for a whole cast are made as the boss becomes active, so that its casts make none.</summary>
    private void KeepSpareSettlings(int count)
    {
        while (_spareSettlings.Count < count)
        {
            _spareSettlings.Push(new Settling(_spareSettlings));
        }
    }

    /// <summary>A chain the last one to end gave back, or else a new one.</summary>
    private SwapChain TakeChain() => _spareChains.Count > 0 ? _spareChains.Pop() : new SwapChain(this);

    /// <summary>
    /// Makes swap <paramref name="index"/> of the chain's own list, then schedules the next; the last step allows merging
    /// again and gives the chain back.
    /// </summary>
    private void RunReplaceStep(SwapChain chain, int index, bool networked, float step)
    {
        var change = chain.changes[index];
        if (!networked || !BattleAuthority.Current.SendToAll(Controller.viewId, ReplaceHeroRPCName, change.newHeroId, change.slotId, change.star))
        {
            ReplaceHero(change.newHeroId, change.slotId, change.star);
        }
        if (index + 1 < chain.changes.Count)
        {
            _replaceTween = Timer.RunAfterRealtimeDelay(step, chain.next);
            return;
        }
        _replaceTween = null;
        SetAllowMerge(true);
        chain.changes.Clear();
        _spareChains.Push(chain);
    }

    private static int ChangeOfSlot(List<InfoHeroChange> changes, byte slotId)
    {
        for (var i = 0; i < changes.Count; i++)
        {
            if (changes[i].slotId == slotId)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The newcomer in the slot stands, shows, acts and is stunned; the board runs it, so it happens even when the boss has gone.</summary>
    private static void Settle(CharacterController side, byte slotId)
    {
        if (side.SlotWithId(slotId) is not { Hero: { } hero } slot)
        {
            return;
        }
        hero.Transform.Position = slot.Transform.Position;
        hero.SetModelVisible(true);
        hero.Skins?.ResetTint();
        hero.Resume();
        hero.AddStatusEffect(HeroStunEffect.Take(kNewcomerStunSeconds));
    }

    private void SetAllowMerge(bool allow)
    {
        if (Side is { } side)
        {
            side.AllowHeroMerge = allow;
        }
    }

    /// <summary>
    /// The swaps of one cast, made one after another from a list the chain keeps, with its next step made once; it goes
    /// back to its boss's spares only after its last swap, so chains that overlap each keep their own list, and one
    /// stopped early is never reused.
    /// </summary>
    private sealed class SwapChain
    {
        private readonly PsychoController _boss;
        private int _index;
        private bool _networked;
        private float _step;

        public readonly List<InfoHeroChange> changes = new(CharacterController.kUnitListRoom);
        public readonly Action next;

        public SwapChain(PsychoController boss)
        {
            _boss = boss;
            next = Next;
        }

        public void Start(bool networked, float step)
        {
            _index = 0;
            _networked = networked;
            _step = step;
            _boss.RunReplaceStep(this, 0, networked, step);
        }

        private void Next() => _boss.RunReplaceStep(this, ++_index, _networked, _step);
    }

    /// <summary>The settling of a newcomer in its board's slot, with its call made once; kept for another swap once it has run.</summary>
    private sealed class Settling
    {
        private readonly Stack<Settling> _spares;
        private CharacterController _side = null!;
        private byte _slotId;

        public readonly Action run;

        public Settling(Stack<Settling> spares)
        {
            _spares = spares;
            run = Run;
        }

        public void Set(CharacterController side, byte slotId) => (_side, _slotId) = (side, slotId);

        private void Run()
        {
            var (side, slotId) = (_side, _slotId);
            _side = null!;
            _spares.Push(this);
            Settle(side, slotId);
        }
    }
}
