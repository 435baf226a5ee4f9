namespace game.effects.buffs.hero;

/// <summary>
/// A hero buff that adds to numbers of its hero's record: each application adds the buff's current flat and percent
/// values and keeps what it added, and removal takes exactly that off again. A kind that follows the hero's passive
/// effects takes its amounts off while an IgnorePassive effect suspends them and puts them back when it ends.
/// </summary>
public abstract class HeroStatBuff : HeroBuff
{
    private int _flatInForce;
    private float _percentInForce;
    private bool _suspended;

    protected HeroStatBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    /// <summary>The kind's amounts stand still while the hero's passive effects are suspended.</summary>
    protected virtual bool FollowsPassive => false;

    public override void OnPassiveSuspended()
    {
        if (FollowsPassive && !_suspended)
        {
            _suspended = true;
            Change(-_flatInForce, -_percentInForce, adding: false);
        }
    }

    public override void OnPassiveResumed()
    {
        if (_suspended)
        {
            _suspended = false;
            Change(_flatInForce, _percentInForce, adding: true);
        }
    }

    protected override void OnApply()
    {
        var (flat, percent) = (FlatValue, PercentValue);
        _flatInForce += flat;
        _percentInForce += percent;
        if (!_suspended)
        {
            Change(flat, percent, adding: true);
        }
    }

    protected override void OnRemove()
    {
        if (!_suspended)
        {
            Change(-_flatInForce, -_percentInForce, adding: false);
        }
        _suspended = false;
        _flatInForce = 0;
        _percentInForce = 0;
    }

    /// <summary>Adds the amounts (negative when taking off) to the hero's record.</summary>
    protected abstract void Change(int flat, float percent, bool adding);
}
