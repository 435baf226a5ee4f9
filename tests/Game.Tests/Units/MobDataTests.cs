/*
 * Checks mob stat arithmetic on bare data objects, with no host or board running: the lower limit
 * on speed, the stacking and undoing of speed factors, and the armour formula.
 */
using game.units.mobs;

namespace Game.Tests.Units;

public sealed class MobDataTests
{
    [Fact]
    public void The_speed_floor_is_a_fifth_of_the_base_speed()
    {
        var data = new MobData();
        Assert.Equal(0, data.MoveSpeed);
        data.SetSpeed(5);
        Assert.Equal(5, data.MoveSpeed);

        // Leaves a factor of 0.1, so the plain product would be 5 × 0.1 = 0.5; the floor of 5 / 5
        // = 1 takes over.
        data.SpeedMultiplier.Reduce(0.9f);

        Assert.Equal(1, data.minSpeed);
        Assert.Equal(1, data.MoveSpeed);
    }

    [Fact]
    public void Haste_and_slow_multiply_and_ending_both_restores_the_speed()
    {
        var factors = new MultiplyValue();
        factors.ApplyPercent(0.5f);
        factors.Reduce(0.5f);
        Assert.Equal(0.75f, factors.Product, 5);

        // The two undo calls together must divide 0.75 by both 1.5 and 0.5 to come back to 1.
        factors.DivideByFactor(0.5f);
        factors.Unmultiply(0.5f);
        Assert.Equal(1, factors.Product, 5);
    }

    /// <summary>
    /// Row one: 100 × 1.2 + 10 = 130, less half of it gives 65. With negative armour the reduction
    /// still lowers the value: -20 less half its size, 10, gives -30.
    /// </summary>
    [Theory]
    [InlineData(100, 0.2f, 10, 0.5f, 65f)]
    [InlineData(-20, 0f, 0, 0.5f, -30f)]
    [InlineData(50, 0f, 0, 0f, 50f)]
    public void Effective_armour_applies_percent_flat_and_reduction(int armor, float percent, int flat, float reduction, float expected)
    {
        var data = new MobData { armor = armor, armorBonus = new AttributeBonus(flat, percent, reduction) };

        Assert.Equal(expected, data.EffectiveArmor, 4);
    }
}
