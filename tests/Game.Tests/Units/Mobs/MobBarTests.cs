/*
 * Guards the cost of bringing a pooled mob into play: the first Init of a copied bar may not
 * allocate on the managed heap.
 */
using Engine;
using game.units;
using game.units.mobs;

namespace Game.Tests.Units.Mobs;

public sealed class MobBarTests
{
    /// <summary>A pooled copy of a mob with a bar shows its first hit points without making anything.</summary>
    [Fact]
    public void A_copied_mob_bar_shows_its_first_hit_points_without_allocating()
    {
        using var host = new HeadlessHost();
        var template = MobModel.AddBar(new SceneObject("Mob").AddComponent<MobController>(), 1);
        // A first copy goes through Init unmeasured, so that one-time costs such as static
        // initialisation are not charged to the copy under test.
        Copy(template).hudHeal!.Init(new MobData { maxHp = 10 });
        var copy = Copy(template);
        var data = new MobData { maxHp = 1234 };

        // The copy and its data exist before this reading, which leaves Init as the only call
        // between the two counter values.
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.hudHeal!.Init(data);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1234", copy.GetComponentInChildren<UIMobHUD>()!.healText!.text);
    }

    private static MobController Copy(MobController template) =>
        World.Instantiate(template.SceneObject).GetComponent<MobController>()!;
}
