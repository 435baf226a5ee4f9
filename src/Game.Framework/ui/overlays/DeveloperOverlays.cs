using Engine;

namespace kolra.ui.overlays;

/// <summary>
/// Whether the developer overlays (the frame-time readout and the in-match damage meter) show: only while the profile
/// allows cheats, from the start where the profile asks for them, and switched on or off from the lobby's developer
/// panel for the rest of the world's life.
/// </summary>
public static class DeveloperOverlays
{
    public static bool Shown => GlobalConfig.CheatEnabled && (World.Require().State<Switch>().shown ?? GlobalConfig.DevOverlays);

    /// <summary>Switches the overlays on when they are off and off when they are on; nothing while the profile allows no cheats.</summary>
    public static void Toggle()
    {
        if (GlobalConfig.CheatEnabled)
        {
            World.Require().State<Switch>().shown = !Shown;
        }
    }

    /// <summary>The developer panel's choice; none until one is made.</summary>
    private sealed class Switch
    {
        public bool? shown;
    }
}
