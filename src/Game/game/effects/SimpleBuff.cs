namespace game.effects;

/// <summary>
/// A buff with a flat and a percent amount on one owner: attaching records the owner and applies the effect once;
/// detaching reverts an applied effect.
/// </summary>
public abstract class SimpleBuff<T> where T : class
{
    public int flat;
    public float percent;

    protected SimpleBuff(int flat, float percent)
    {
        this.flat = flat;
        this.percent = percent;
    }

    public bool Applied { get; private set; }

    public T? Owner { get; private set; }

    public void Attach(T owner)
    {
        Owner = owner;
        if (Applied)
        {
            return;
        }
        Applied = true;
        Apply(owner, 1);
    }

    public void Detach()
    {
        if (!Applied || Owner is null)
        {
            return;
        }
        Applied = false;
        Apply(Owner, -1);
    }

    /// <summary>Adds the effect to the owner (sign 1) or takes it away (sign -1).</summary>
    protected abstract void Apply(T owner, int sign);
}
