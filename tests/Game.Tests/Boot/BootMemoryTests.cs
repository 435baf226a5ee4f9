using Engine;
using Engine.Platform;
using kolra.boot;

namespace Game.Tests.Boot;

/// <summary>The release of the boot's memory after the lobby first shows, on a driven clock.</summary>
public sealed class BootMemoryTests
{
    [Fact]
    public void The_memory_is_released_once_per_world_a_second_after_the_lobby_first_shows()
    {
        using var host = new HeadlessHost(fixedStep: 0.1);
        var releases = 0;
        UnusedMemory.NativeRelease = () => releases++;

        BootMemory.LobbyShown();
        host.Step(9);
        var beforeTheSecond = releases;
        BootMemory.LobbyShown();
        host.Step(2);
        var afterTheSecond = releases;
        BootMemory.LobbyShown();
        host.Step(30);

        Assert.Equal((0, 1, 1), (beforeTheSecond, afterTheSecond, releases));
    }
}
