using Engine;
using game.battle.board;
using game.battle.waves;
using game.effects.bullets;
using kolra;

namespace game.units.mobs;

/// <summary>
/// What differs between hero mobs, asked by their <see cref="HeroMobController"/>: the skill's clip and what the skill
/// does at its cast point, whether mana is gained or a cast may start, and what happens on spawn, hits, dodges,
/// revives, clearing and removal. Every hook's base does the plain thing; the component is taken when the hero's model
/// is attached and, when the mob leaves play, kept disabled on the body for its next hero mob of the kind if the kind
/// can be cleared for reuse, else destroyed.
/// </summary>
public abstract class BaseHeroMobBehaviour : Component
{
    private HeroMobController? _controller;
    [NonSerialized] private readonly LateExecutor _executor;

    /// <summary>The hero mob on the same object.</summary>
    public HeroMobController Controller => _controller ??= GetComponent<HeroMobController>()
        ?? throw new InvalidOperationException($"Behaviour {GetType().Name} on {SceneObject.Name} has no hero mob.");

    /// <summary>The executor is made with the behaviour rather than at its first delayed call.</summary>
    protected BaseHeroMobBehaviour() => _executor = new LateExecutor(this);

    public LateExecutor Executor => _executor;

    /// <summary>The kind holds nothing from a spawn that <see cref="Clear"/> does not clear, so its component can serve again.</summary>
    protected virtual bool Reusable => false;

    /// <summary>
    /// For a reusable kind, forgets what the behaviour holds from its spawn and answers true (its delayed calls and
    /// routines stop as the body disables it); false for any other kind.
    /// </summary>
    public bool ClearForReuse()
    {
        if (!Reusable)
        {
            return false;
        }
        Clear();
        return true;
    }

    /// <summary>Forgets what the kind keeps from its spawn.</summary>
    protected virtual void Clear()
    {
    }

    /// <summary>The side the mob walks on.</summary>
    public CharacterController? Side => Controller.side;

    /// <summary>Index of the skill clip of the hero's model; -1 casts at once without a clip.</summary>
    public virtual int SkillAnimIndex => 4;

    /// <summary>Play speed of the skill clip.</summary>
    public virtual float SkillAnimSpeed => 2;

    /// <summary>Asked before every mana gain.</summary>
    public virtual bool CanGainMana => true;

    /// <summary>Asked before a cast starts on a full mana bar.</summary>
    public virtual bool CanCastSkill => true;

    /// <summary>At activation, after the mob's reset and after the hero's model is shown.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>
    /// When the mob leaves play: no longer carried, and online the runes granted to its view are forgotten, unless its
    /// side keeps the view's state for a rejoin (the room gave its copy back and will create it again).
    /// </summary>
    public virtual void OnDespawn()
    {
        Controller.SetCarried(false);
        if (BattleAuthority.Current.IsOnline(Side) && Side?.HasCachedMobData(Controller.viewId) != true)
        {
            GrantedRunes.Current.Forget(Controller.viewId);
        }
    }

    /// <summary>After a bullet hit that left the mob alive.</summary>
    public virtual void OnBulletHit(BaseBullet bullet)
    {
    }

    /// <summary>After the mob dodged a projectile.</summary>
    public virtual void OnDodge()
    {
    }

    /// <summary>After mana was added.</summary>
    public virtual void OnManaGained()
    {
    }

    /// <summary>
    /// The skill's cast point on a mob that may cast: the mob skill happens here. True lets the controller end the
    /// skill at once; false keeps it until the behaviour calls <see cref="HeroMobController.EndSkill"/>.
    /// </summary>
    public virtual bool EndSkillAtCastPoint() => true;

    /// <summary>When the skill starts, on every peer: the mob stops.</summary>
    public virtual void OnSkillStart() => Controller.StopMoving();

    /// <summary>After the skill ended: the mob walks on.</summary>
    public virtual void OnSkillEnd() => Controller.ResumeMoving();

    /// <summary>When the mob falls with a revive armed.</summary>
    public virtual void OnReviveStart()
    {
    }

    /// <summary>When the revive delay is over.</summary>
    public virtual void OnRevived()
    {
    }

    /// <summary>After the mob's buffs were cleared.</summary>
    public virtual void OnBuffsCleared()
    {
    }

    /// <summary>After the mob took the state kept for its view id.</summary>
    public virtual void OnRestored(CachedMobData cached)
    {
    }

    /// <summary>
    /// A networked hero mob was created: online, every rune granted to its view id is applied again (each leaving the
    /// noted list when its buffs end), then the note is dropped.
    /// </summary>
    public virtual void ReapplyGrantedRunes()
    {
        var runes = GrantedRunes.Current;
        var viewId = Controller.viewId;
        if (!BattleAuthority.Current.IsOnline(Side) || runes.Find(viewId) is not { } granted)
        {
            return;
        }
        foreach (var runeId in granted.ToList())
        {
            Controller.ApplyRuneWithCallback(runeId, () => granted.Remove(runeId));
        }
        runes.Forget(viewId);
    }

    /// <summary>Plays the mob's skill sound when it has one and walks the local player's board.</summary>
    public void PlaySkillSound()
    {
        if (Controller.SkillSound is { } clip && Controller.isLocal)
        {
            Audio.PlayClip(clip, AudioMixer.InGameSfx);
        }
    }
}
