using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.heroes;
using game.battle.waves;
using game.core;
using game.effects;
using game.effects.buffs;
using game.effects.bullets;
using game.effects.status;
using game.heroes.gear;
using game.network.client;
using game.network;
using game.network.packages;
using game.units.heroes;
using game.units.mobs;
using kolra;
using kolra.userdata.heroes;

namespace game.units;

/// <summary>
/// A hero walking a road as a mob: a <see cref="MobController"/> with its <see cref="HeroMobData"/>, whose body is a
/// pooled copy of the hero's own model (its hero logic switched off), scaled by the record's star or its hero scale,
/// and whose <see cref="BaseHeroMobBehaviour"/> the hero's board behaviour adds. Hits fill its mana; a full bar makes
/// the owner of its network view cast its mob skill on every peer: the mob stops, plays the model's skill clip and
/// reaches the cast point at the clip's skill event on the game clock, where the behaviour performs the skill. The
/// model goes back to its pool when the mob leaves play, and the behaviour is kept disabled on the body for its next
/// hero mob of that kind when the kind can be cleared for reuse, else destroyed.
/// </summary>
public sealed class HeroMobController : MobController
{
    /// <summary>How far the bar is lifted above its rest position.</summary>
    public const float kHudLift = 0.05f;

    public const string StartPlaySkillRPCName = nameof(StartPlaySkillRPC);

    /// <summary>Animation index of the model's idle clip.</summary>
    public const int kIdleAnim = 0;

    /// <summary>Animation index of the model's run clip.</summary>
    public const int kRunAnim = 2;

    public HeroController? heroModel;
    public string? heroTemplate;
    public BaseHeroMobBehaviour? behaviour;

    /// <summary>The mob fills a mana bar.</summary>
    public bool usesMana;

    // The body's behaviours of earlier spawns, disabled and cleared, at most one of each kind.
    private readonly List<BaseHeroMobBehaviour> _spareBehaviours = new();
    private LateExecutionHandle? _castPointCall;
    private LateExecutionHandle? _skillEndCall;
    private readonly Action _onCastPoint;
    private readonly Action _finishSkill;
    private float _skillClipEnd;

    /// <summary>The skill's delayed calls are made with the mob rather than at its first cast.</summary>
    public HeroMobController()
    {
        _onCastPoint = OnSkillCastPoint;
        _finishSkill = FinishSkill;
    }

    /// <summary>The sound the mob plays when it casts, set by the hero model's behaviour.</summary>
    public AudioClip? SkillSound { get; set; }

    /// <summary>Stands for a mini boss of its wave.</summary>
    public bool IsMiniBoss { get; set; }

    /// <summary>The skill plays, from its start to <see cref="EndSkill"/>; no mana is gained meanwhile.</summary>
    public bool IsCastingSkill { get; private set; }

    /// <summary>What the mob skill targets, from the hero's board behaviour.</summary>
    public SkillTargetKind SkillTarget { get; private set; } = SkillTargetKind.NoTarget;

    public HeroMobData Data { get; private set; }

    public int HeroId => Data.heroId;

    public HeroClass HeroClass => Data.heroClass;

    public HeroOrigin HeroOrigin => Data.heroOrigin;

    /// <summary>The skin of the attached model, or none.</summary>
    public HeroSkins? Skins => heroModel?.Skins;

    public override Transform Center => heroModel is { } model ? model.Center : base.Center;

    /// <summary>With a hero model the bar rises by <see cref="kHudLift"/> above the model's head.</summary>
    protected override float BarLift => heroModel is null ? 0 : kHudLift;

    public override Transform EffectPoint => heroModel is { } model ? model.EffectPoint : base.EffectPoint;

    /// <summary>
    /// The side whose player gets the kill reward: the mob's own side when the opponent's deck holds the hero (the hero
    /// came from this side's player), else the opponent.
    /// </summary>
    public CharacterController? TargetSide => side?.Opponent?.Deck?.Contains(HeroId) == true ? side : side?.Opponent;

    /// <summary>Two bytes of mana follow the road state while the mob fills a mana bar.</summary>
    public override int ExtraStateSize => usesMana ? 2 : 0;

    /// <summary>
    /// The mob part with full hit points, then the hero model of the record's template running, the hero's bar hidden,
    /// the mob's bar lifted and the behaviour the hero's board behaviour takes (a behaviour of an earlier record is let
    /// go first); a hero whose template brings none gets a <see cref="DummyHeroMobBehaviour"/> and an error is logged.
    /// Without a model in the pool the mob walks bare.
    /// </summary>
    public void SetData(HeroMobData heroMobData)
    {
        SetData(heroMobData.mobData);
        Data = heroMobData;
        heroTemplate = heroMobData.heroTemplate;
        usesMana = heroMobData.mobData.usesMana;
        ReturnModel();
        if (behaviour is { } earlier)
        {
            behaviour = null;
            ReleaseBehaviour(earlier);
        }
        if (string.IsNullOrEmpty(heroTemplate) || PoolSystem.GetObject(heroTemplate) is not { } template)
        {
            Log.Warning($"Hero mob {Name} has no hero model \"{heroTemplate}\" in the pool; it walks without one.");
            return;
        }
        heroModel = PoolSystem.RequireObject(template)?.GetComponent<HeroController>();
        if (heroModel is null)
        {
            return;
        }
        heroModel.side = null;
        heroModel.Enabled = false;
        heroModel.Transform.SetParent(Transform, worldPositionStays: false);
        heroModel.Transform.LocalPosition = Vector3.Zero;
        heroModel.Transform.LocalRotation = Quaternion.Identity;
        var starScale = GameConfig.Ins?.FindStarConfig(heroMobData.star)?.scale ?? 0;
        heroModel.Transform.LocalScale = heroMobData.heroScale > 0
            ? Vector3.One * heroMobData.heroScale
            : HeroController.kModelScaleBase + Vector3.One * starScale;
        Skins?.PlayAnimationIndex(kRunAnim);
        heroModel.Behaviour.SetupHeroMob(this);
        heroModel.hudDisplayer?.SetVisible(false);
        PlaceBar();
        if (behaviour is null)
        {
            Log.Error($"Hero mob {Name} of hero {HeroId} has no mob behaviour; it plays without one.");
            TakeBehaviour<DummyHeroMobBehaviour>();
        }
        SkillTarget = heroModel.Behaviour.mobSkillTarget;
    }

    /// <summary>
    /// Makes the body keep a disabled behaviour of the kind for a later hero mob, unless it keeps one already; the
    /// behaviour is set up only when <see cref="TakeBehaviour{T}"/> takes it.
    /// </summary>
    public void KeepBehaviour<T>() where T : BaseHeroMobBehaviour, new()
    {
        if (SpareIndex<T>() >= 0)
        {
            return;
        }
        var kept = AddComponent<T>();
        kept.Enabled = false;
        _spareBehaviours.Add(kept);
    }

    /// <summary>The mob's behaviour of the kind: the body's kept one of that kind enabled again, else a new one.</summary>
    public T TakeBehaviour<T>() where T : BaseHeroMobBehaviour, new()
    {
        var index = SpareIndex<T>();
        if (index < 0)
        {
            var added = AddComponent<T>();
            behaviour = added;
            return added;
        }
        var kept = (T)_spareBehaviours[index];
        _spareBehaviours.RemoveAt(index);
        kept.Enabled = true;
        behaviour = kept;
        return kept;
    }

    /// <summary>Where the body's kept behaviour of exactly that kind stands among its spares; -1 when it keeps none.</summary>
    private int SpareIndex<T>() where T : BaseHeroMobBehaviour
    {
        for (var i = 0; i < _spareBehaviours.Count; i++)
        {
            if (_spareBehaviours[i].GetType() == typeof(T))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The record's three runes in order.</summary>
    public void ApplyRunes()
    {
        ApplyRune(Data.rune1);
        ApplyRune(Data.rune2);
        ApplyRune(Data.rune3);
    }

    /// <summary>Every mob effect of the rune (id 0 gives none) becomes a mob buff from the rune, with its conditions.</summary>
    public void ApplyRune(int runeId) => ApplyRuneWithCallback(runeId, null);

    /// <summary>As <see cref="ApplyRune"/>, each buff made running <paramref name="onEnd"/> when it ends.</summary>
    public void ApplyRuneWithCallback(int runeId, Action? onEnd)
    {
        if (runeId == 0)
        {
            return;
        }
        var rune = RuneDetail.Find(runeId);
        foreach (var effect in rune.EffectsFor(UnitType.Mob))
        {
            if (MobBuffFactory.Create(effect, rune.Conditions) is { } buff)
            {
                buff.source = BuffSource.Rune;
                buff.onEnded = onEnd;
                AddBuff(buff);
            }
        }
    }

    /// <summary>A networked hero mob was created: its behaviour applies the runes granted to its view again.</summary>
    public void ReapplyGrantedRunes() => behaviour?.ReapplyGrantedRunes();

    /// <summary>
    /// Starts the mob skill with the behaviour's clip and speed; only the peer that owns the mob's network view casts
    /// (any peer offline or in the campaign), and only with a behaviour.
    /// </summary>
    public void CastSkill()
    {
        if (behaviour is null || !OwnsCast)
        {
            return;
        }
        StartPlaySkillRPC(behaviour.SkillAnimIndex, behaviour.SkillAnimSpeed, LocalOnly);
    }

    /// <summary>
    /// Plays the skill: sent first to the other peers unless local-only, then here the mob casts, stops and plays the
    /// clip of the index at the speed; the cast point comes at the clip's skill event (at once for index -1 or a clip
    /// without one). Nothing without a hero model.
    /// </summary>
    [RemoteCall]
    public void StartPlaySkillRPC(int animIndex, float attackAnimSpeed, bool localOnly)
    {
        if (heroModel is null)
        {
            return;
        }
        if (!localOnly)
        {
            Authority.Send(viewId, StartPlaySkillRPCName, animIndex, attackAnimSpeed);
        }
        var skins = Skins;
        if (skins is not null && skins.CurrentIndex != kRunAnim)
        {
            skins.PlayAnimationIndex(kRunAnim);
        }
        IsCastingSkill = true;
        behaviour?.OnSkillStart();
        if (animIndex == -1)
        {
            _skillClipEnd = Time.Now;
            OnSkillCastPoint();
            return;
        }
        var clip = heroModel.SkillClipAt(animIndex);
        var speed = Math.Max(attackAnimSpeed, 1e-3f);
        if (skins is not null)
        {
            skins.SetAnimationSpeed(animIndex, speed);
            skins.PlayAnimation(animIndex, 0.1f);
        }
        _skillClipEnd = Time.Now + clip.duration / speed;
        if (!clip.HasSkillEvent)
        {
            OnSkillCastPoint();
            return;
        }
        _castPointCall = Executor.RunAfterDelay(clip.skillEventTime / speed, _onCastPoint);
    }

    /// <summary>
    /// The skill moment: nothing on a dead mob; otherwise the mana is spent and, unless the mob may not cast (the skill
    /// is lost), the behaviour performs the skill; the skill ends here unless the behaviour keeps it.
    /// </summary>
    public void OnSkillCastPoint()
    {
        _castPointCall = null;
        if (dead || !active)
        {
            return;
        }
        ResetMana();
        if (!CanCastSkillFlag || behaviour is null || behaviour.EndSkillAtCastPoint())
        {
            EndSkill();
        }
    }

    /// <summary>
    /// The skill is over: the model blends back to its run clip over the rest of the skill clip, and half that time
    /// later the behaviour's end hook (which resumes the walk) runs.
    /// </summary>
    public void EndSkill()
    {
        IsCastingSkill = false;
        var rest = Math.Max(0, _skillClipEnd - Time.Now);
        Skins?.PlayAnimation(kRunAnim, rest);
        Executor.Stop(_skillEndCall);
        _skillEndCall = Executor.RunAfterDelay(rest * 0.5f, _finishSkill);
    }

    /// <summary>Run when a silence ends: a full bar casts unless the mob is casting, a clone or hexed.</summary>
    public override void TryCastSkill()
    {
        if (IsCastingSkill || IsClone || HasEffect(StatusEffectType.Hex) || behaviour is null)
        {
            return;
        }
        if (ReadyToCast())
        {
            CastSkill();
        }
    }

    /// <summary>Plays the spline follower unless the board is halted (then it warns); the clip is left as it is.</summary>
    public void ResumePath() => base.ResumeMoving();

    public override void Activate()
    {
        base.Activate();
        IsCastingSkill = false;
        Skins?.SetVisible(true);
        behaviour?.OnSpawn();
    }

    /// <summary>The base removal; then the behaviour's despawn hook, the behaviour destroyed and the model back to its pool.</summary>
    public override void Disappear()
    {
        if (!active)
        {
            return;
        }
        base.Disappear();
        Executor.Stop(_castPointCall);
        Executor.Stop(_skillEndCall);
        _castPointCall = _skillEndCall = null;
        IsCastingSkill = false;
        if (behaviour is { } attached)
        {
            attached.OnDespawn();
            behaviour = null;
            ReleaseBehaviour(attached);
        }
        ReturnModel();
    }

    public override void SetVisible(bool visible)
    {
        hudHeal?.SetBarVisible(visible);
        Skins?.SetVisible(visible);
    }

    public override void StopMoving()
    {
        base.StopMoving();
        Skins?.PlayAnimationIndex(kIdleAnim);
    }

    public override void ResumeMoving()
    {
        base.ResumeMoving();
        Skins?.PlayAnimationIndex(kRunAnim);
    }

    public override void HitByBullet(BaseBullet bullet)
    {
        base.HitByBullet(bullet);
        if (!dead)
        {
            behaviour?.OnBulletHit(bullet);
        }
    }

    public override void ClearBuffs()
    {
        base.ClearBuffs();
        behaviour?.OnBuffsCleared();
    }

    public override void RestoreFromCache(CachedMobData cached)
    {
        base.RestoreFromCache(cached);
        behaviour?.OnRestored(cached);
    }

    public override void WriteExtraState(PayloadWriter writer)
    {
        if (usesMana)
        {
            writer.Short(data.mana);
        }
    }

    public override void ReadExtraState(ref PayloadReader reader)
    {
        if (usesMana)
        {
            data.mana = reader.Short();
            hudHeal?.SetMana(data.mana);
        }
    }

    /// <summary>
    /// No mana while casting, without a mana bar, for a clone, without a behaviour or when it refuses; otherwise the
    /// gain, the behaviour's hook and, on a full bar, the cast.
    /// </summary>
    protected override void ApplyManaGain(int amount)
    {
        if (IsCastingSkill || !usesMana || IsClone || behaviour is null || !behaviour.CanGainMana)
        {
            return;
        }
        base.ApplyManaGain(amount);
        behaviour.OnManaGained();
        if (ReadyToCast())
        {
            CastSkill();
        }
    }

    protected override void OnDodged()
    {
        base.OnDodged();
        behaviour?.OnDodge();
    }

    protected override void BeginRevive()
    {
        base.BeginRevive();
        behaviour?.OnReviveStart();
        Skins?.SetVisible(false);
    }

    protected override void FinishRevive()
    {
        base.FinishRevive();
        behaviour?.OnRevived();
        Skins?.SetVisible(true);
    }

    /// <summary>Offline every peer casts; online the peer owning the view; in the campaign any peer.</summary>
    public bool OwnsCast =>
        !Authority.IsOnline(side) || GetComponent<NetworkView>() is { IsMine: true } || GameManager.Current?.IsCampaign == true;

    /// <summary>A full bar of a maximum above 0 on a mob that may cast and whose behaviour agrees.</summary>
    private bool ReadyToCast() =>
        data.maxMana > 0 && data.mana >= data.maxMana && CanCastSkillFlag && behaviour is { CanCastSkill: true };

    private void FinishSkill()
    {
        _skillEndCall = null;
        if (active)
        {
            behaviour?.OnSkillEnd();
        }
    }

    /// <summary>
    /// A reusable behaviour is cleared and kept disabled (which stops its routines and delayed calls) for the body's next
    /// hero mob of its kind; any other is destroyed.
    /// </summary>
    private void ReleaseBehaviour(BaseHeroMobBehaviour released)
    {
        if (!released.ClearForReuse())
        {
            World.DestroyImmediate(released);
            return;
        }
        released.Enabled = false;
        _spareBehaviours.Add(released);
    }

    private void ReturnModel()
    {
        if (heroModel is null)
        {
            return;
        }
        heroModel.Transform.SetParent(null);
        PoolSystem.ReturnObject(heroModel.SceneObject);
        heroModel = null;
    }
}
