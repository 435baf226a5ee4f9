using Engine;
using Engine.RaylibHost;
using Showcases;

namespace Desktop;

/// <summary>
/// The scene browser's way to the showcases (--scene, --shots). The showcases' assembly is found and loaded only when
/// one of these runs, so a start of the game itself never loads it.
/// </summary>
public static class ShowcaseLaunch
{
    private static bool s_discovered;

    public static IEnumerable<string> Names
    {
        get
        {
            Discover();
            return ShowcaseCatalog.Names;
        }
    }

    public static bool Contains(string name)
    {
        Discover();
        return ShowcaseCatalog.Contains(name);
    }

    /// <summary>The showcase catalogue as a Markdown page.</summary>
    public static string CataloguePage()
    {
        Discover();
        return ShowcaseCatalogPage.Write();
    }

    /// <summary>
    /// Loads the showcase of that name with its overlay and returns the driver playing it; in a window, the showcase's
    /// presses reach the world through the window's scripted pointer.
    /// </summary>
    public static ShowcaseDriver Open(World world, string name, WindowHost? window)
    {
        Discover();
        var driver = ShowcaseDriver.Load(world, ShowcaseCatalog.Create(name));
        ShowcaseOverlay.Attach(driver, name, window);
        return driver;
    }

    /// <summary>Loads the showcase of that name; the function returned tells whether it has failed.</summary>
    public static Func<bool> OpenWatched(World world, string name, WindowHost? window)
    {
        var driver = Open(world, name, window);
        return () => driver.Failure is not null;
    }

    /// <summary>Finds the showcases once a run: the shots file asks about each of its lines.</summary>
    private static void Discover()
    {
        if (!s_discovered)
        {
            ShowcaseCatalog.Discover(typeof(Showcase).Assembly);
            s_discovered = true;
        }
    }
}
