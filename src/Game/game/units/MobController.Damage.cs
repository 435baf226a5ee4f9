using Engine;
using game.battle.board;
using game.battle.units;
using game.effects;
using game.effects.bullets;
using game.network.client;
using game.units.heroes;
using game.units.mobs;

namespace game.units;

/// <summary>
/// The damage pipeline of a road unit: misses, dodges and critical blocks of projectiles, critical resistance, extra
/// damage by missing or maximum hit points, mitigation by armour or magic resist with penetration and damage
/// reduction, shields, a minimum of 1, wound, revive or death, mana for the damage taken, and the floating popups.
/// Online only the peer that owns the attacking side computes a hit; the others apply the calls it sends.
/// </summary>
public partial class MobController
{
    /// <summary>A mob with hit lives counts the hit (dying on its last one) and ignores the damage.</summary>
    public virtual void HitByBullet(BaseBullet bullet)
    {
        if (hitCount < 1)
        {
            TakeBulletHit(bullet);
            return;
        }
        hitCount--;
        if (hitCount == 0)
        {
            Die();
        }
    }

    public void TakeBulletHit(BaseBullet bullet)
    {
        if (!CanTakeHit())
        {
            return;
        }
        if (!bullet.SureHit)
        {
            if (bullet.Blinded)
            {
                CallMissHitRPC(LocalOnly);
                return;
            }
            if (TryDodge())
            {
                CallDodgeRPC(LocalOnly);
                OnDodged();
                GainMana(1);
                return;
            }
        }
        var hit = bullet.damageInfo;
        var amount = hit.amount;
        bullet.MarkLanded();
        onFirstDamage.Invoke(this, bullet);
        if (hit.critical)
        {
            if (RollCritBlock())
            {
                CallBlockDamageRPC(LocalOnly);
                return;
            }
            amount = RoundEven((1 - data.CritResistance) * (double)amount);
        }
        if (bullet.MissingHpDamageRate > 0 && data.currentHp < data.maxHp)
        {
            var extra = RoundEven(bullet.MissingHpDamageRate * (double)(data.maxHp - data.currentHp));
            amount += bullet.MissingHpDamageCap > 0 && bullet.MissingHpDamageCap < extra ? bullet.MissingHpDamageCap : extra;
        }
        if (bullet.MaxHpDamageRate > 0)
        {
            amount += RoundEven(bullet.MaxHpDamageRate * (double)data.maxHp);
        }
        TakeHeroDamage(bullet.OwnerHero, hit with { amount = amount });
        if (bullet.OwnerHero is { } owner)
        {
            if (bullet.isAdditionShot)
            {
                owner.OnAdditionShotHitMob(this);
            }
            else
            {
                owner.OnBulletHitMob(this);
            }
        }
        FireBuffEvent(BuffEventType.OnHit);
    }

    /// <summary>
    /// A hero's damage, credited to the hero and its side and reported by the hero when it landed; magic damage fires
    /// OnSkillCast, a kill tells the hero.
    /// </summary>
    public void TakeHeroDamage(HeroController? hero, DamageInfo hit)
    {
        if (!CanTakeHit())
        {
            return;
        }
        LastHitHero = hero;
        var dealt = TakeDamage(hero?.side, hit);
        if (hero is not null && dealt > 0)
        {
            var magic = hit.type == DamageType.Magic;
            hero.ReportDamage(magic ? 0 : dealt, magic ? dealt : 0);
        }
        if (hit.type == DamageType.Magic)
        {
            FireBuffEvent(BuffEventType.OnSkillCast);
        }
        if (dead)
        {
            hero?.OnMobKilled(this);
        }
    }

    /// <summary>
    /// Damage credited to a side; dropped when the side is missing or, online, is not this peer's to compute. Returns the
    /// damage the hit dealt after mitigation and shields (0 when dropped).
    /// </summary>
    public int TakeDamage(CharacterController? source, DamageInfo hit)
    {
        if (!CanTakeHit())
        {
            return 0;
        }
        LastHitSide = source;
        if (!Authority.ComputesHitsOf(source))
        {
            return 0;
        }
        var physic = hit.type == DamageType.Physic;
        var damage = MitigateDamage(hit, physic ? data.EffectiveArmor : data.EffectiveMagicResist);
        var shield = physic ? data.shield : data.magicShield;
        if (shield > 0)
        {
            var onShield = Math.Min(damage, shield);
            var left = Math.Max(0, shield - onShield);
            damage = Math.Max(0, damage - shield);
            if (physic)
            {
                SetDamageShieldRPC(onShield, left, LocalOnly);
            }
            else
            {
                SetDamageMagicShieldRPC(onShield, left, LocalOnly);
            }
        }
        var finalDamage = Math.Max(1, damage);
        OnDamaged(finalDamage);
        var newHp = Math.Max(0, data.currentHp - finalDamage);
        var revives = newHp == 0 && CanRevive && RevivesLeft > 0;
        var isMine = LastHitSide == side;
        if (newHp > 0 || revives)
        {
            SetFinalDamageRPC(isMine, finalDamage, (byte)hit.type, (int)Math.Min(newHp, int.MaxValue), hit.critical, LocalOnly);
            if (revives)
            {
                ReviveRPC(LocalOnly);
            }
        }
        else
        {
            SetFinalDamageSureDeadRPC(isMine, finalDamage, (byte)hit.type, 0, hit.critical, LocalOnly);
        }
        if (!dead)
        {
            GainManaFromDamage(finalDamage);
        }
        return finalDamage;
    }

    /// <summary>
    /// The hit weighed against the defense (less the penetrated fraction): power / (defense + power) × amount, or the
    /// full amount when defense + power is 0; then cut by the damage reduction (at most 0.9; a negative one adds),
    /// with a DamageReduce popup of what it removed; rounded halves to even.
    /// </summary>
    public int MitigateDamage(DamageInfo hit, float defense)
    {
        if (hit.penetration > 0)
        {
            defense = Math.Max(0, 1 - hit.penetration) * defense;
        }
        var weight = defense + hit.power;
        var d = weight == 0 ? hit.amount : hit.power / (double)weight * hit.amount;
        var r = data.DamageReduction;
        if (r != 0)
        {
            var reduced = d * (1 - Math.Min(0.9, r));
            var removed = RoundEven(d - reduced);
            if (removed >= 1)
            {
                Popup(new StateUpdateData(removed, StateUpdateType.DamageReduce));
            }
            d = reduced;
        }
        return RoundEven(d);
    }

    /// <summary>False at 0 hit points; a mob that may not take damage shows Invulnerable and refuses.</summary>
    public virtual bool CanTakeHit()
    {
        if (data.currentHp == 0)
        {
            return false;
        }
        if (CanTakeDamage)
        {
            return true;
        }
        CallInvulnerableRPC(LocalOnly);
        return false;
    }

    public bool TryDodge()
    {
        var chance = data.DodgeChance;
        return chance > 0 && Rolls.Range(0f, 1f) < chance;
    }

    public bool RollCritBlock()
    {
        var chance = data.CritBlockChance;
        return chance > 0 && Rolls.Range(0f, 0.99f) < chance;
    }

    protected virtual void OnDodged()
    {
    }

    protected virtual void OnDamaged(float finalDamage)
    {
    }

    /// <summary>The shield value becomes <paramref name="shield"/>, OnShieldHit fires and the shield effects absorb the damage in arrival order.</summary>
    [RemoteCall]
    public void SetDamageShieldRPC(int damageOnShield, int shield, bool localOnly)
    {
        SendIfOnline(localOnly, SetDamageShieldRPCName, damageOnShield, shield);
        data.shield = shield;
        hudHeal?.SetShield(shield);
        hudHeal?.SetBarVisible(true);
        FireBuffEvent(BuffEventType.OnShieldHit);
        AbsorbInOrder(_shieldEffects, damageOnShield, static (effect, damage) => effect.Absorb(damage), _removeShieldEffect);
        Popup(new StateUpdateData(damageOnShield, StateUpdateType.ShieldBlocked));
    }

    [RemoteCall]
    public void SetDamageMagicShieldRPC(int damageOnShield, int magicShield, bool localOnly)
    {
        SendIfOnline(localOnly, SetDamageMagicShieldRPCName, damageOnShield, magicShield);
        data.magicShield = magicShield;
        hudHeal?.SetMagicShield(magicShield);
        hudHeal?.SetBarVisible(true);
        AbsorbInOrder(_magicShieldEffects, damageOnShield, static (effect, damage) => effect.Absorb(damage), _removeMagicShieldEffect);
        Popup(new StateUpdateData(damageOnShield, StateUpdateType.MagicShieldBlocked));
    }

    /// <summary>The first effect absorbs the damage; one with points left ends the loop, a used-up one is removed and its overflow goes to the next.</summary>
    private static void AbsorbInOrder<TEffect>(List<TEffect> effects, int damage, Func<TEffect, int, int> absorb, Action<TEffect> remove)
    {
        while (damage > 0 && effects.Count > 0)
        {
            var first = effects[0];
            var left = absorb(first, damage);
            if (left > 0)
            {
                return;
            }
            remove(first);
            damage = -left;
        }
    }

    /// <summary>The hit's result: the hit points become <paramref name="heal"/> and its damage number floats.</summary>
    [RemoteCall]
    public void SetFinalDamageRPC(bool isMine, int finalDamage, byte type, int heal, bool critical, bool localOnly)
    {
        CreditReceivedHit(isMine, localOnly, SetFinalDamageRPCName, finalDamage, type, heal, critical);
        SetHealth(heal, true);
        Popup(new StateUpdateData(finalDamage, (DamageType)type, critical));
    }

    /// <summary>A killing hit: its damage number floats and the mob dies; the hit points are not set.</summary>
    [RemoteCall]
    public void SetFinalDamageSureDeadRPC(bool isMine, int finalDamage, byte type, int heal, bool critical, bool localOnly)
    {
        CreditReceivedHit(isMine, localOnly, SetFinalDamageSureDeadRPCName, finalDamage, type, heal, critical);
        Popup(new StateUpdateData(finalDamage, (DamageType)type, critical));
        Die();
    }

    [RemoteCall]
    public void CallInvulnerableRPC(bool localOnly) => PopupCall(localOnly, CallInvulnerableRPCName, StateUpdateType.Invulnerable);

    [RemoteCall]
    public void CallMissHitRPC(bool localOnly) => PopupCall(localOnly, CallMissHitRPCName, StateUpdateType.Miss);

    [RemoteCall]
    public void CallBlockDamageRPC(bool localOnly) => PopupCall(localOnly, CallBlockDamageRPCName, StateUpdateType.HitBlocked);

    [RemoteCall]
    public void CallDodgeRPC(bool localOnly) => PopupCall(localOnly, CallDodgeRPCName, StateUpdateType.Dodged);

    /// <summary>The side's random source: rolls repeat with the board's seed, and tests script them.</summary>
    private IRandomSource Rolls => side?.Random ?? throw new InvalidOperationException($"Mob {SceneObject.Name} rolls without a board.");

    /// <summary>1 mana per surviving hit, plus 10 for every full 8 % of the maximum lost since the last step.</summary>
    private void GainManaFromDamage(int finalDamage)
    {
        manaHpProgress += data.maxHp == 0 ? 0 : (float)(finalDamage / (double)data.maxHp);
        var steps = (int)MathF.Floor(manaHpProgress / kManaHpStep);
        if ((short)(10 * steps) > 0)
        {
            manaHpProgress %= kManaHpStep;
        }
        var gain = (short)(10 * steps + 1);
        ApplyManaGain(gain);
        if (Authority.IsOnline(side))
        {
            Authority.Send(viewId, GainManaRPCName, gain);
        }
    }

    /// <summary>
    /// Sends a result the computing peer made (the receivers get isMine negated: each reads it as "my own side hit");
    /// a received one first credits the hit to the mob's side or the other side.
    /// </summary>
    private void CreditReceivedHit(bool isMine, bool localOnly, string call, int finalDamage, byte type, int heal, bool critical)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, call, !isMine, finalDamage, type, heal, critical);
        }
        else if (Authority.IsOnline(side))
        {
            LastHitSide = isMine ? side : side?.Partner;
        }
    }

    private void PopupCall(bool localOnly, string call, StateUpdateType kind)
    {
        SendIfOnline(localOnly, call);
        Popup(new StateUpdateData(0, kind));
    }

    private void SendIfOnline(bool localOnly, string call)
    {
        if (!localOnly && Authority.IsOnline(side))
        {
            Authority.Send(viewId, call);
        }
    }

    private void SendIfOnline(bool localOnly, string call, int damageOnShield, int shield)
    {
        if (!localOnly && Authority.IsOnline(side))
        {
            Authority.Send(viewId, call, damageOnShield, shield);
        }
    }

    private static int RoundEven(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
