using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.status;
using game.effects.traps;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.mune;

/// <summary>
/// Mune's trap: when cast it lists the mobs inside its sphere once, and 0.2 s later hits each in its owner hero's
/// name and slides each survivor along its road to the given distance over 0.4 s. A mob under immunity is neither hit
/// nor moved; a mob that dies or leaves play during the slide stops being moved.
/// </summary>
public sealed class MuneSkill : BaseTrap
{
    public const float kPullDelay = 0.2f;
    public const float kPullSeconds = 0.4f;

    private const string kPullTweenPrefix = "skill.mune.pull.";

    [NonSerialized] private readonly Stack<Pull> _sparePulls = new();
    [NonSerialized] private readonly Stack<Slide> _spareSlides = new(CharacterController.kUnitListRoom);

    // The trap starts with slides for the mobs one pull usually reaches.
    public MuneSkill()
    {
        for (var i = 0; i < CharacterController.kUnitListRoom; i++)
        {
            _spareSlides.Push(new Slide(_spareSlides));
        }
    }

    /// <summary>The id of the mob's pull tweens, made once per mob of the world.</summary>
    public static string PullTweenId(MobController mob)
    {
        var ids = World.Require().State<PullTweenIds>().ids;
        if (!ids.TryGetValue(mob.InstanceId, out var id))
        {
            ids.Add(mob.InstanceId, id = kPullTweenPrefix + mob.InstanceId);
        }
        return id;
    }

    public void Cast(HeroController hero, DamageInfo damage, Vector3 position, float roadPosition, Quaternion rotation, float lifetime)
    {
        Activate(hero, position, rotation, lifetime);
        damageInfo = damage;
        var pull = _sparePulls.Count > 0 ? _sparePulls.Pop() : new Pull(this);
        pull.Take(FindColliders(), roadPosition);
        Timer.RunAfterDelay(kPullDelay, pull.run);
    }

    public void PullMob(MobController mob, float roadPosition)
    {
        if (mob.dead || !mob.active || mob.HasEffect(StatusEffectType.Immuneable))
        {
            return;
        }
        mob.TakeHeroDamage(OwnerHero, damageInfo);
        if (mob.dead)
        {
            return;
        }
        mob.StopMoving();
        var slide = _spareSlides.Count > 0 ? _spareSlides.Pop() : new Slide(_spareSlides);
        slide.Start(mob, roadPosition);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Transform.LocalScale = Vector3.One;
    }

    protected override List<Collider> FindColliders() => Physics.OverlapSphere(Transform.Position, Sphere.WorldRadius, Found, mobLayer);

    private sealed class PullTweenIds
    {
        public readonly Dictionary<int, string> ids = new(kIdsRoom);

        // Room for the ids of the mobs a match's worlds usually make.
        private const int kIdsRoom = 128;
    }

    /// <summary>The mobs one cast listed, each once in the order found, and their pull when the delay is over; kept by the trap for its next casts.</summary>
    private sealed class Pull
    {
        private readonly MuneSkill _trap;
        private readonly List<MobController> _mobs = new();
        private float _roadPosition;

        public readonly Action run;

        public Pull(MuneSkill trap)
        {
            _trap = trap;
            run = Run;
        }

        public void Take(List<Collider> found, float roadPosition)
        {
            _roadPosition = roadPosition;
            for (var i = 0; i < found.Count; i++)
            {
                if (found[i].GetComponent<MobController>() is { } mob && !_mobs.Contains(mob))
                {
                    _mobs.Add(mob);
                }
            }
        }

        private void Run()
        {
            for (var i = 0; i < _mobs.Count; i++)
            {
                _trap.PullMob(_mobs[i], _roadPosition);
            }
            _mobs.Clear();
            _trap._sparePulls.Push(this);
        }
    }

    /// <summary>
    /// One mob's slide along its road, with its handlers made once: it moves the mob while the mob is alive and in
    /// play (else it kills the slides of the mob's id), resumes its walk at the end; it is kept for another slide once
    /// it has ended or found its mob gone.
    /// </summary>
    private sealed class Slide
    {
        private readonly Stack<Slide> _spares;
        private readonly Action<float> _set;
        private readonly Action _complete;
        private MobController _mob = null!;
        private string _id = "";

        public Slide(Stack<Slide> spares)
        {
            _spares = spares;
            _set = Set;
            _complete = Complete;
        }

        public void Start(MobController mob, float roadPosition)
        {
            _mob = mob;
            _id = PullTweenId(mob);
            Tweens.RecycledFloat(mob.PathPosition, roadPosition, kPullSeconds, _set).SetEase(Ease.Linear).SetId(_id).OnComplete(_complete);
        }

        private void Set(float value)
        {
            if (_mob.active && !_mob.dead)
            {
                _mob.SetPathPosition(value);
            }
            else
            {
                Tweens.KillById(_id);
                _mob = null!;
                _spares.Push(this);
            }
        }

        private void Complete()
        {
            if (_mob.active && !_mob.dead)
            {
                _mob.ResumeMoving();
            }
            _mob = null!;
            _spares.Push(this);
        }
    }
}
