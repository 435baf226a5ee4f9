/*
 * Plays the mob showcase through on a headless host and checks how a mob's bar divides its width
 * between hit points and shield.
 */
using Engine;
using game.units.mobs;
using Showcases;
using Showcases.Units;

namespace Game.Tests.Units;

public sealed class MobShowcaseTests
{
    [Fact]
    public void Plays_to_the_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new MobShowcase(), host);
    }

    [Fact]
    public void The_bar_layers_its_shields_beyond_the_hit_points()
    {
        using var host = new HeadlessHost();
        var bar = new SceneObject("HUD").AddComponent<HUDMob>();
        bar.Init(new MobData { maxHp = 1000 });
        bar.SetHp(500);
        bar.SetShield(500);
        // The scale is the maximum plus the shield, 1500: hit points fill 500 / 1500, and the
        // shield layer reaches (500 + 500) / 1500.
        Assert.Equal((2 / 3f, 0f, 1 / 3f), bar.Fills());

        // With a maximum of zero the fills must be 0, not the result of a division by zero.
        bar.Init(new MobData());
        Assert.Equal((0f, 0f, 0f), bar.Fills());
    }
}
