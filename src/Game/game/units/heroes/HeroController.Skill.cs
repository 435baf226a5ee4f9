using System.Numerics;
using Engine;
using game.battle.board;
using game.effects;
using game.network.client;
using kolra;
using kolra.util;

namespace game.units.heroes;

/// <summary>
/// The skill cycle: a hero whose mana is full starts its skill by its behaviour's target kind (enemies, allies, or a
/// road point), plays the skill clip on the owner and replays it on the other peers, takes effect at the clip's skill
/// event, and ends after the rest of the clip, by cancel or interrupt, or by the 2 s safety end when no skill event
/// came. The delays run on the game clock through the hero's <see cref="LateExecutor"/>.
/// </summary>
public sealed partial class HeroController
{
    public const float kSkillTimeout = 2;
    public const float kSkillFailureEnd = 0.2f;
    public const string PlaySkillTargetsRPCName = nameof(PlaySkillTargetsRPC);
    public const string PlaySkillAlliesRPCName = nameof(PlaySkillAlliesRPC);
    public const string PlaySkillNoTargetRPCName = nameof(PlaySkillNoTargetRPC);
    public const string StopPlaySkillRPCName = nameof(StopPlaySkillRPC);

    public SkillClip skillClip = new(0.6f);

    /// <summary>The skill clips of the model by animation index; an index it does not hold plays <see cref="skillClip"/>'s timing.</summary>
    public Dictionary<int, SkillClip> skillClips = new();

    /// <summary>The sound a hero mob showing this hero's model plays when it casts.</summary>
    public AudioClip? mobSkillSfx;

    /// <summary>The sound of the hero's board skill.</summary>
    public AudioClip? normalSkillSfx;
    public bool isAiming;
    public Vector3 aimingPosition;

    [NonSerialized] private readonly LateExecutor _executor;
    private readonly Action _endSkill;
    private readonly Action _onSkillTimeout;
    private LateExecutionHandle? _skillEndCall;
    private LateExecutionHandle? _skillTimeoutCall;
    private float _skillEventTime = float.PositiveInfinity;
    private float _skillClipEnd;

    public float NextSkillTime { get; set; }

    [field: NonSerialized] public List<MobController> SkillTargetMobs { get; } = new(CharacterController.kUnitListRoom);

    [field: NonSerialized] public List<HeroController> SkillTargetHeroes { get; } = new(CharacterController.kUnitListRoom);

    public AimingPoint AimingPoint { get; private set; } = new(-1, -1);

    /// <summary>Seconds left of the skill clip playing at its speed.</summary>
    public float RemainingSkillClipTime => Math.Max(0, _skillClipEnd - Time.Now);

    public LateExecutor Executor => _executor;

    /// <summary>The owner's trigger: by the target kind, a skill starts, or (no allies, no enemies) the hero attacks and retries next frame.</summary>
    public bool TryStartSkill()
    {
        switch (Behaviour.skillTarget)
        {
            case SkillTargetKind.Self_Allies:
                SetSkillHeroes(Behaviour.FindSkillAllies());
                SkillTargetHeroes.Add(this);
                CastSkillOnAllies();
                return true;
            case SkillTargetKind.Allies:
                SetSkillHeroes(Behaviour.FindSkillAllies());
                if (SkillTargetHeroes.Count == 0)
                {
                    return false;
                }
                CastSkillOnAllies();
                return true;
            case SkillTargetKind.Enemies:
                SkillTargetMobs.Clear();
                SkillTargetMobs.AddRange(Behaviour.FindSkillTargets(1));
                if (SkillTargetMobs.Count == 0)
                {
                    return false;
                }
                SetTarget(SkillTargetMobs[0]);
                CastSkillOnTargets();
                return true;
            default:
                CastSkillNoTarget();
                return true;
        }
    }

    public void CastSkillOnTargets()
    {
        var index = StartOwnedSkill();
        if (Authority.IsOnline(side))
        {
            Authority.Send(viewId, PlaySkillTargetsRPCName, SkillTargetMobs.Select(mob => mob.viewId).ToArray(), skillAnimSpeed, index);
        }
    }

    public void CastSkillOnAllies()
    {
        var index = StartOwnedSkill();
        if (Authority.IsOnline(side))
        {
            Authority.Send(viewId, PlaySkillAlliesRPCName, SkillTargetHeroes.Select(hero => hero.viewId).ToArray(), skillAnimSpeed, index);
        }
    }

    /// <summary>The owner's start of a road-point skill; online a peer that does not own the hero starts nothing.</summary>
    public void CastSkillNoTarget()
    {
        if (Authority.IsOnline(side) && !isLocal)
        {
            return;
        }
        var index = Behaviour.SkillAnimIndex;
        Behaviour.ChooseAimingPoint(out var splineIdx, out var tf);
        PlaySkillNoTargetRPC(splineIdx, tf, skillAnimSpeed, index, !Authority.IsOnline(side));
    }

    /// <summary>A replaying peer plays the skill on the sent mobs it finds; the owner's call only sends.</summary>
    [RemoteCall]
    public void PlaySkillTargetsRPC(int[] viewIDs, float animSpeed, int animIndex, bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, PlaySkillTargetsRPCName, viewIDs, animSpeed, animIndex);
            return;
        }
        var mobs = AttackedSide?.Mobs.Where(mob => viewIDs.Contains(mob.viewId)).ToList() ?? [];
        if (mobs.Count == 0)
        {
            return;
        }
        SkillTargetMobs.Clear();
        SkillTargetMobs.AddRange(mobs);
        isCastingSkill = true;
        SetTarget(mobs[0]);
        Behaviour.OnSkillStart();
        PlaySkillClip(animIndex, animSpeed, 0.02f);
    }

    /// <summary>A replaying peer plays the skill on the sent heroes of the attacked side, else of the other side; the owner's call only sends.</summary>
    [RemoteCall]
    public void PlaySkillAlliesRPC(int[] viewIDs, float animSpeed, int animIndex, bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, PlaySkillAlliesRPCName, viewIDs, animSpeed, animIndex);
            return;
        }
        var heroes = HeroesWithViewIds(AttackedSide, viewIDs);
        if (heroes.Count == 0)
        {
            heroes = HeroesWithViewIds(OpposingSide, viewIDs);
        }
        if (heroes.Count == 0)
        {
            return;
        }
        SetSkillHeroes(heroes);
        isCastingSkill = true;
        Behaviour.OnSkillStart();
        PlaySkillClip(animIndex, animSpeed, 0.02f);
    }

    /// <summary>Aims at the road point and plays the skill here, with the safety end armed; sent first unless local-only.</summary>
    [RemoteCall]
    public void PlaySkillNoTargetRPC(int splineIdx, float tf, float animSpeed, int animIndex, bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, PlaySkillNoTargetRPCName, splineIdx, tf, animSpeed, animIndex);
        }
        isCastingSkill = true;
        isAiming = true;
        AimingPoint = new AimingPoint(splineIdx, tf);
        aimingPosition = splineIdx >= 0 && tf >= 0 && AttackedSide is { } attacked ? attacked.SplinePoint(splineIdx, tf) : Vector3.Zero;
        Behaviour.OnSkillStart();
        PlaySkillClip(animIndex, animSpeed, 0.5f);
        ArmSkillTimeout();
    }

    /// <summary>
    /// The clip's skill event: targets that left play are dropped; with every enemy target gone the skill ends after the rest of the clip and keeps the
    /// mana; otherwise the mana is spent and, unless silenced meanwhile, the behaviour casts (a failing cast ends the
    /// skill 0.2 s later) and the CastSkill buff event fires.
    /// </summary>
    public void OnSkillEvent()
    {
        _skillEventTime = float.PositiveInfinity;
        Executor.Stop(_skillTimeoutCall);
        _skillTimeoutCall = null;
        var rest = RemainingSkillClipTime / (2 * Behaviour.SkillAnimSpeedFactor);
        SkillTargetMobs.RemoveAll(mob => !mob.active);
        if (Behaviour.skillTarget == SkillTargetKind.Enemies && SkillTargetMobs.Count == 0)
        {
            _skillEndCall = Executor.RunAfterDelay(rest, _endSkill);
            return;
        }
        EmptyMana();
        if (!canCastSkill)
        {
            _skillEndCall = Executor.RunAfterDelay(rest, _endSkill);
            return;
        }
        try
        {
            if (Behaviour.CastSkill())
            {
                _skillEndCall = Executor.RunAfterDelay(rest, _endSkill);
            }
        }
        catch (Exception error)
        {
            Log.Error($"Hero {Name}'s skill failed: {error}");
            _skillEndCall = Executor.RunAfterDelay(kSkillFailureEnd, _endSkill);
        }
        FireBuffEvent(BuffEventType.CastSkill);
    }

    /// <summary>The timing of the skill clip of the animation index.</summary>
    public SkillClip SkillClipAt(int index) => skillClips.TryGetValue(index, out var clip) ? clip : skillClip;

    /// <summary>Plays the board skill's sound when it is set and the hero is the local player's.</summary>
    public void PlaySkillSound()
    {
        if (normalSkillSfx is { } clip && isLocal)
        {
            Audio.PlayClip(clip, AudioMixer.InGameSfx);
        }
    }

    /// <summary>Ends the skill on every peer.</summary>
    public void EndSkill()
    {
        Executor.Stop(_skillEndCall);
        _skillEndCall = null;
        StopPlaySkillRPC(!Authority.IsOnline(side));
    }

    /// <summary>Local-only: the skill state resets and the hero blends to idle. Otherwise the owner sends it to every peer, itself included.</summary>
    [RemoteCall]
    public void StopPlaySkillRPC(bool localOnly)
    {
        if (!localOnly)
        {
            if (isLocal)
            {
                Authority.Send(viewId, StopPlaySkillRPCName);
                StopPlaySkillRPC(true);
            }
            return;
        }
        var blend = Math.Min(RemainingSkillClipTime / (2 * Behaviour.SkillAnimSpeedFactor), attackInterval);
        SetTarget(null);
        ResetSkillState();
        DelayNextAttack(0.5f);
        ReturnToIdle(blend);
    }

    /// <summary>Clears the skill state; pending delayed calls keep running.</summary>
    public void ResetSkillState()
    {
        isCastingSkill = false;
        isAiming = false;
        _skillEventTime = float.PositiveInfinity;
        nextManaTick = Time.Now + kManaTick;
        SkillTargetMobs.Clear();
        SkillTargetHeroes.Clear();
        Behaviour.OnSkillEnd();
    }

    /// <summary>The skill's pending end and safety calls stop; other delayed calls of the hero keep running.</summary>
    public void StopSkillCalls()
    {
        Executor.Stop(_skillEndCall);
        Executor.Stop(_skillTimeoutCall);
        _skillEndCall = null;
        _skillTimeoutCall = null;
    }

    public void CancelSkill()
    {
        ResetSkillState();
        ReturnToIdle(0.1f);
    }

    /// <summary>As <see cref="CancelSkill"/>; a running skill loses its mana.</summary>
    public void InterruptSkill()
    {
        if (isCastingSkill)
        {
            EmptyMana();
        }
        CancelSkill();
    }

    /// <summary>Starts the skill on the owner with the behaviour's clip index, asked once, and gives that index.</summary>
    private int StartOwnedSkill()
    {
        var index = Behaviour.SkillAnimIndex;
        isCastingSkill = true;
        Behaviour.OnSkillStart();
        PlaySkillClip(index, skillAnimSpeed, 0.02f);
        ArmSkillTimeout();
        return index;
    }

    private void ArmSkillTimeout()
    {
        Executor.Stop(_skillTimeoutCall);
        _skillTimeoutCall = Executor.RunAfterDelay(kSkillTimeout, _onSkillTimeout);
    }

    /// <summary>No skill event within 2 s: the skill is abandoned with the mana kept, and tried again.</summary>
    private void OnSkillTimeout()
    {
        _skillTimeoutCall = null;
        ResetSkillState();
    }

    private void PlaySkillClip(int index, float speed, float blend)
    {
        var playSpeed = Math.Max(speed, 1e-3f);
        var skins = Skins;
        skins?.SetAnimationSpeed(index, playSpeed);
        skins?.PlayAnimation(index, blend);
        var clip = SkillClipAt(index);
        _skillClipEnd = Time.Now + clip.duration / playSpeed;
        _skillEventTime = clip.HasSkillEvent ? Time.Now + clip.skillEventTime / playSpeed : float.PositiveInfinity;
    }

    private void ReturnToIdle(float blend)
    {
        _skillEventTime = float.PositiveInfinity;
        if (Skins is { } skins && skins.CurrentIndex != 0)
        {
            skins.PlayAnimation(0, blend);
        }
    }

    private void SetSkillHeroes(List<HeroController> heroes)
    {
        SkillTargetHeroes.Clear();
        SkillTargetHeroes.AddRange(heroes);
    }

    private static List<HeroController> HeroesWithViewIds(CharacterController? board, int[] viewIDs) =>
        board?.Heroes.Where(hero => viewIDs.Contains(hero.viewId)).ToList() ?? [];
}
