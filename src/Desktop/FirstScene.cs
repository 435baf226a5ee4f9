using Engine;

namespace Desktop;

/// <summary>Opens what the program shows first: the chosen showcase with its overlay, or the boot scene.</summary>
public static class FirstScene
{
    /// <summary>Loads the scene; returns the driver playing the showcase, or null for the boot scene.</summary>
    public static ShowcaseDriver? Open(World world, string? showcaseName)
    {
        if (showcaseName is null)
        {
            world.LoadScene(BootScene.Name);
            return null;
        }
        var driver = ShowcaseDriver.Load(world, ShowcaseCatalog.Create(showcaseName));
        ShowcaseOverlay.Attach(driver, showcaseName);
        return driver;
    }
}
