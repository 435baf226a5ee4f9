using Engine;
using game.battle.board;
using game.network.client;
using game.units.heroes;
using kolra;
using kolra.util;

namespace game.units.bosses;

/// <summary>
/// The boss that holds heroes: at its skill's hit frame it stuns heroes of its board it does not hold yet, and they
/// lose their passives, until they are merged away or the Orc leaves play. It stands still while casting and walks on
/// 0.5 s after the hit frame. Once it holds every hero, a cast neither stops it nor stuns anyone.
/// </summary>
public sealed class OrcController : BossBehaviour
{
    public const string StunnedHeroRPCName = nameof(StunnedHeroRPC);
    public const float kResumeSeconds = 0.5f;

    public SceneObject? skillVFX;
    public SceneObject? skillHitVFX;

    private readonly Dictionary<int, OrcStun> _stuns = new();
    private readonly List<HeroController> _stunnedHeroes = new();
    [NonSerialized] private readonly List<HeroController> _picked = new(CharacterController.kUnitListRoom);

    public IReadOnlyList<HeroController> StunnedHeroes => _stunnedHeroes;

    /// <summary>The view ids of the heroes this boss holds, kept for a re-created boss; created empty when absent.</summary>
    public List<int> StunnedList => Tables.StunnedHeroes.GetOrCreate(BossKey, static _ => new List<int>())!;

    private bool HoldsEveryHero => Side is not { } side || _stunnedHeroes.Count >= side.Heroes.Count;

    public override void ApplyTenacity()
    {
        base.ApplyTenacity();
        WatchMerges();
    }

    public override bool CastSkill()
    {
        if (!HoldsEveryHero)
        {
            Controller.SetAnimatorBool(BossController.SkillParam, true);
            Controller.StopMoving();
        }
        return true;
    }

    public override void OnAttackEvent()
    {
        if (Controller.dead || !Controller.active)
        {
            return;
        }
        skillVFX?.SetActive(true);
        if (DecidesBoard && !HoldsEveryHero)
        {
            foreach (var hero in PickTargetHeroes(_picked, _stunnedHeroes))
            {
                if (hero.IsActive)
                {
                    SendStun(hero, localOnly: !Online);
                }
            }
        }
        Controller.SetAnimatorBool(BossController.SkillParam, false);
        ResumeMovingAfter(kResumeSeconds);
    }

    /// <summary>Stuns the hero here; unless local-only, the other peers are told its slot and it is recorded for a re-created boss.</summary>
    public void SendStun(HeroController hero, bool localOnly)
    {
        if (!localOnly)
        {
            BattleAuthority.Current.Send(Controller.viewId, StunnedHeroRPCName, hero.slot?.id ?? -1);
        }
        StunHero(hero, record: !localOnly);
    }

    /// <summary>The owner stunned the hero in the slot.</summary>
    [RemoteCall]
    public void StunnedHeroRPC(int slot, bool localOnly)
    {
        if (HeroInSlot(slot) is { } hero)
        {
            StunHero(hero, record: true);
        }
    }

    /// <summary>Holds the hero unless it is held already; the hit effect plays in every case.</summary>
    public void StunHero(HeroController hero, bool record)
    {
        var key = HeroKey(hero);
        if (!_stuns.ContainsKey(key))
        {
            _stuns[key] = new OrcStun(hero);
            _stunnedHeroes.Add(hero);
            if (record)
            {
                StunnedList.Add(hero.viewId);
            }
        }
        if (skillHitVFX is not null && PoolSystem.RequireObject(skillHitVFX) is { } hit)
        {
            hit.Transform.Position = hero.EffectPoint.Position;
        }
    }

    /// <summary>The hero is no longer held.</summary>
    public void ReleaseHero(HeroController hero)
    {
        var key = HeroKey(hero);
        if (_stuns.Remove(key, out var stun))
        {
            stun.Release();
        }
        _stunnedHeroes.Remove(hero);
        if (Tables.StunnedHeroes.TryGetValue(BossKey, out var list))
        {
            list.Remove(hero.viewId);
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Timer.StopAll();
        StopWatchingMerges();
        foreach (var stun in _stuns.Values)
        {
            stun.Release();
        }
        _stuns.Clear();
        _stunnedHeroes.Clear();
        if (!Disconnecting)
        {
            Tables.StunnedHeroes.Remove(BossKey);
        }
    }

    public override void OnDead()
    {
        base.OnDead();
        Tables.StunnedHeroes.Remove(BossKey);
    }

    public override void OnEndPath()
    {
        base.OnEndPath();
        Tables.StunnedHeroes.Remove(BossKey);
    }

    public override void OnNetworkSpawned()
    {
        base.OnNetworkSpawned();
        Timer.RunAfterFrames(10, RestoreStuns);
    }

    /// <summary>The heroes a re-created boss held before are held again.</summary>
    public void RestoreStuns()
    {
        if (Side is not { } side || !Tables.StunnedHeroes.TryGetValue(BossKey, out var viewIds))
        {
            return;
        }
        foreach (var hero in side.Heroes.ToList())
        {
            if (hero.viewId != 0 && viewIds.Contains(hero.viewId))
            {
                StunHero(hero, record: false);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        skillVFX?.SetActive(false);
    }

    private int HeroKey(HeroController hero) => Online && hero.viewId != 0 ? hero.viewId : hero.SceneObject.InstanceId;

    protected override void OnHeroesMerged(CharacterController side, HeroController first, HeroController second, bool both)
    {
        ReleaseHero(first);
        if (both)
        {
            ReleaseHero(second);
        }
    }
}
