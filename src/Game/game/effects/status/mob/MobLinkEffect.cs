using Engine;
using game.battle.hud.visuals;
using game.effects.bullets;
using game.units;
using game.units.mobs;
using kolra;

namespace game.effects.status.mob;

/// <summary>
/// Links the mob to others: it and every linked mob are rooted for the effect's duration, a line joins their centres,
/// and each missile hit on the mob passes the share of its damage, as magic, to every linked mob still in play. A
/// linked mob leaving play leaves the line, which closes when fewer than two linked mobs remain; the end drops the
/// links and closes the line while the roots run out on their own.
/// </summary>
public sealed class MobLinkEffect : MobHarmfulEffect
{
    public readonly List<MobController> linkedMobs;
    public readonly List<Transform> points = new();
    public float shareRatio;
    public FahnLink? linkVisual;

    // The link's handlers, made with it.
    private readonly Action<MobController, BaseBullet> _onLinkedHit;
    private readonly Action<MobController> _onLinkedMobGone;

    // The linked mobs a shared hit reaches, copied as the hit starts, into a list the link keeps.
    private readonly List<MobController> _hitCopy = new();

    public MobLinkEffect(IEnumerable<MobController> mobs, float shareRatio, float duration)
        : base(StatusEffectType.Link, duration)
    {
        OverridePolicy = StatusOverridePolicy.Stackable;
        linkedMobs = mobs.ToList();
        this.shareRatio = shareRatio;
        _onLinkedHit = OnLinkedHit;
        _onLinkedMobGone = OnLinkedMobGone;
    }

    /// <summary>
    /// A spare of the current world's, renewed with a copy of the mobs and the share, or else a new one; either goes back
    /// to the spares when its mob lets go of it.
    /// </summary>
    public static MobLinkEffect Take(IEnumerable<MobController> mobs, float shareRatio, float duration)
    {
        if (Renewed<MobLinkEffect>(duration) is not { } spare)
        {
            return Spared(new MobLinkEffect(mobs, shareRatio, duration));
        }
        spare.linkedMobs.AddRange(mobs);
        spare.shareRatio = shareRatio;
        return spare;
    }

    /// <summary>As a new link: no linked mobs, no points and no line.</summary>
    protected override void Renew(float duration)
    {
        base.Renew(duration);
        linkedMobs.Clear();
        points.Clear();
        linkVisual = null;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.rootedTemplate;

    protected override void OnApply()
    {
        var mob = Mob!;
        mob.AddStatusEffect(MobRootedEffect.Take(Duration));
        points.Add(mob.Center);
        if (Visuals?.fahnLink is { } template)
        {
            linkVisual = PoolSystem.RequireObject(template)?.GetComponent<FahnLink>();
        }
        foreach (var linked in linkedMobs)
        {
            linked.AddStatusEffect(MobRootedEffect.Take(Duration));
            points.Add(linked.Center);
            linked.onDisappeared += _onLinkedMobGone;
        }
        mob.onFirstDamage += _onLinkedHit;
        Redraw();
    }

    protected override void OnRemove()
    {
        Mob!.onFirstDamage -= _onLinkedHit;
        foreach (var linked in linkedMobs)
        {
            linked.onDisappeared -= _onLinkedMobGone;
        }
        linkedMobs.Clear();
        CloseVisual();
    }

    /// <summary>A missile's hit passes max(1, round(share × its damage)) as magic damage to every linked mob, in the mob's side's name.</summary>
    private void OnLinkedHit(MobController mob, BaseBullet bullet)
    {
        if (bullet is not Missle)
        {
            return;
        }
        var amount = Math.Max(1, (int)Math.Round(shareRatio * bullet.damageInfo.amount, MidpointRounding.ToEven));
        var hit = bullet.damageInfo with { amount = amount, type = DamageType.Magic, directHit = false };
        var start = _hitCopy.Count;
        _hitCopy.AddRange(linkedMobs);
        var end = _hitCopy.Count;
        for (var i = start; i < end; i++)
        {
            _hitCopy[i].TakeDamage(mob.side, hit);
        }
        _hitCopy.RemoveRange(start, end - start);
    }

    private void OnLinkedMobGone(MobController mob)
    {
        mob.onDisappeared -= _onLinkedMobGone;
        points.Remove(mob.Center);
        linkedMobs.Remove(mob);
        if (linkedMobs.Count > 1)
        {
            Redraw();
        }
        else
        {
            CloseVisual();
        }
    }

    private void Redraw() => linkVisual?.SetPoints(points.Select(point => point.Position).ToArray());

    private void CloseVisual()
    {
        if (linkVisual is null)
        {
            return;
        }
        linkVisual.Close();
        PoolSystem.ReturnObject(linkVisual.SceneObject);
        linkVisual = null;
    }
}
