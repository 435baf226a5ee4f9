/*
 * Plays the battle HUD showcase through on a headless host, adding no assertions of its own.
 */
using Engine;
using Showcases;
using Showcases.Battle;

namespace Game.Tests.Battle.Hud;

public sealed class BattleHudShowcaseTests
{
    [Fact]
    public void Plays_to_the_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new BattleHudShowcase(), host);
    }
}
