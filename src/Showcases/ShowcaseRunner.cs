using Engine;

namespace Showcases;

/// <summary>Runs a showcase to the end on a headless host, throwing the failure that names its step.</summary>
public static class ShowcaseRunner
{
    public static void Run(Showcase showcase, HeadlessHost host, int maxFrames = 20000)
    {
        var driver = ShowcaseDriver.Load(host.World, showcase);
        host.RunUntil(() => driver.Finished, maxFrames, $"Showcase \"{showcase.Name}\"");
        if (driver.Failure is not null)
        {
            throw driver.Failure;
        }
    }
}
