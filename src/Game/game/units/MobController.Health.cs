using game.battle.units;
using game.effects;
using game.effects.status;
using game.network.client;

namespace game.units;

/// <summary>Hit points, shields, hit lives, mana and the movement, skill, target and damage permissions of a mob.</summary>
public partial class MobController
{
    /// <summary>Hit points = max(0, hp), shown on the bar; the bar group shows when asked; HealUpdate fires.</summary>
    public void SetHealth(long health, bool showBar)
    {
        data.currentHp = Math.Max(0, health);
        hudHeal?.SetHp(data.currentHp);
        if (showBar)
        {
            hudHeal?.SetBarVisible(true);
        }
        FireBuffEvent(BuffEventType.HealUpdate);
    }

    public void SetMaxHp(long max)
    {
        data.maxHp = max;
        data.currentHp = Math.Min(data.currentHp, max);
        RefreshBarHp();
    }

    /// <summary>A new maximum; the hit points drop to it only when it is below them.</summary>
    public void SetMaxHpKeepHp(long max)
    {
        data.maxHp = max;
        if (max < data.currentHp)
        {
            data.currentHp = max;
        }
        RefreshBarHp();
    }

    /// <summary>Maximum and hit points both grow by the fraction of the maximum, truncated.</summary>
    public void GrowMaxHp(float fraction)
    {
        var delta = (long)(data.maxHp * (double)fraction);
        data.maxHp += delta;
        data.currentHp += delta;
        RefreshBarHp();
    }

    /// <summary>Heals up to the maximum; the popup shows the amount asked for and HealUpdate fires. Below 1 nothing happens. Heals are local.</summary>
    public void Heal(int amount)
    {
        if (amount < 1)
        {
            return;
        }
        data.currentHp = Math.Min(data.maxHp, data.currentHp + amount);
        hudHeal?.SetHp(data.currentHp);
        Popup(new StateUpdateData(amount, StateUpdateType.HealRecovery));
        FireBuffEvent(BuffEventType.HealUpdate);
    }

    public void AddShield(int delta)
    {
        data.shield = Math.Max(0, data.shield + delta);
        hudHeal?.SetShield(data.shield);
    }

    public void AddMagicShield(int delta)
    {
        data.magicShield = Math.Max(0, data.magicShield + delta);
        hudHeal?.SetMagicShield(data.magicShield);
    }

    /// <summary>The mob dies after n bullet hits whatever their damage; its bar is hidden.</summary>
    public void SetHitLives(int n)
    {
        hitCount = n;
        hudHeal?.SetTextAndBarVisible(false);
    }

    public void ExpireHitLives()
    {
        if (hitCount > 0)
        {
            hitCount = 0;
            Die();
        }
    }

    public void GainMana(int amount) => GainManaRPC((short)amount, LocalOnly);

    [RemoteCall]
    public void GainManaRPC(short amount, bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, GainManaRPCName, amount);
        }
        ApplyManaGain(amount);
    }

    public void BurnMana(int amount) => BurnManaRPC(amount, LocalOnly);

    [RemoteCall]
    public void BurnManaRPC(int amount, bool localOnly)
    {
        if (!localOnly)
        {
            Authority.Send(viewId, BurnManaRPCName, amount);
        }
        ApplyManaBurn(amount);
    }

    /// <summary>Mana = min(mana + amount, maximum), in 16-bit arithmetic.</summary>
    protected virtual void ApplyManaGain(int amount)
    {
        data.mana = (short)Math.Min(data.mana + amount, data.maxMana);
        hudHeal?.SetMana(data.mana);
    }

    protected virtual void ApplyManaBurn(int amount)
    {
        if (amount < 1)
        {
            return;
        }
        data.mana = (short)Math.Max(0, data.mana - amount);
        Popup(new StateUpdateData(amount, StateUpdateType.ManaBurned));
        hudHeal?.SetMana(data.mana);
    }

    /// <summary>Mana = the amount, at most the maximum and not below 0; the mana bar follows.</summary>
    public void SetMana(int mana)
    {
        data.mana = (short)Math.Clamp(mana, 0, Math.Max((int)data.maxMana, 0));
        hudHeal?.SetMana(data.mana);
    }

    public void ResetMana()
    {
        data.mana = 0;
        hudHeal?.SetMana(0);
    }

    /// <summary>
    /// A clone that cannot walk (base speed 0) never moves; otherwise the mob may move when allowed, not blocked and
    /// held by no immobilizing effect.
    /// </summary>
    public void SetCanMove(bool allow)
    {
        if (IsClone && data.Speed == 0)
        {
            CanMove = false;
            return;
        }
        var value = allow && !_isBlocked && !IsImmobilized;
        if (value != CanMove)
        {
            SetCanMoveRPC(value, LocalOnly);
        }
    }

    [RemoteCall]
    public void SetCanMoveRPC(bool value, bool localOnly)
    {
        if (!SendsOrApplies(localOnly, SetCanMoveRPCName, value))
        {
            return;
        }
        CanMove = value;
        Follower.Enabled = value;
    }

    /// <summary>An obstacle or a standing order holds the mob.</summary>
    public bool IsBlocked => _isBlocked;

    public void SetBlocked(bool blocked)
    {
        _isBlocked = blocked;
        SetCanMove(!blocked);
    }

    /// <summary>The mob may cast when allowed and held by no skill-blocking effect.</summary>
    public void SetCanCastSkill(bool allow)
    {
        var value = allow && !IsSkillBlocked;
        if (value != CanCastSkillFlag)
        {
            SetCanCastSkillRPC(value, LocalOnly);
        }
    }

    [RemoteCall]
    public void SetCanCastSkillRPC(bool value, bool localOnly)
    {
        if (SendsOrApplies(localOnly, SetCanCastSkillRPCName, value))
        {
            CanCastSkillFlag = value;
        }
    }

    /// <summary>A mob that carries a Revealed effect stays targetable whatever is asked.</summary>
    public void SetTargetable(bool allow)
    {
        var value = allow || HasEffect(StatusEffectType.Revealed);
        if (value != targetable)
        {
            SetTargetableRPC(value, LocalOnly);
        }
    }

    /// <summary>Applies the value; a mob that became targetable raises <see cref="onSee"/>.</summary>
    [RemoteCall]
    public void SetTargetableRPC(bool value, bool localOnly)
    {
        if (!SendsOrApplies(localOnly, SetTargetableRPCName, value))
        {
            return;
        }
        var changed = value != targetable;
        targetable = value;
        if (changed && value)
        {
            onSee.Invoke(this);
        }
    }

    /// <summary>A mob that carries an Invulnerable effect takes no damage whatever is asked.</summary>
    public void SetCanTakeDamage(bool allow)
    {
        var value = allow && !HasEffect(StatusEffectType.Invulnerable);
        if (value != CanTakeDamage)
        {
            SetCanTakeDamageRPC(value, LocalOnly);
        }
    }

    [RemoteCall]
    public void SetCanTakeDamageRPC(bool value, bool localOnly)
    {
        if (SendsOrApplies(localOnly, SetCanTakeDamageRPCName, value))
        {
            CanTakeDamage = value;
        }
    }

    /// <summary>
    /// A flag call made here (not local-only) is sent and applied only by the peer that decides the mob's board;
    /// elsewhere it neither sends nor applies. A received call (local-only) applies.
    /// </summary>
    private bool SendsOrApplies(bool localOnly, string call, bool value)
    {
        if (localOnly)
        {
            return true;
        }
        if (!Authority.DecidesBoard(side))
        {
            return false;
        }
        Authority.Send(viewId, call, value);
        return true;
    }

    private void RefreshBarHp()
    {
        hudHeal?.SetMaxHp(data.maxHp);
        hudHeal?.SetHp(data.currentHp);
    }
}
