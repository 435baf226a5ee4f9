using Engine;

/// <summary>A hero slot of a board: holds at most one hero, may be sealed, and tells when a hero is installed or leaves.</summary>
public sealed class ActorSlot : Component
{
    public int id;

    public HeroController? Hero { get; private set; }

    public bool Sealed { get; private set; }

    public bool Highlighted { get; private set; }

    public event Action<ActorSlot, HeroController> heroInstalled = static (_, _) => { };

    public event Action<ActorSlot, HeroController> heroUninstalled = static (_, _) => { };

    public void Install(HeroController hero)
    {
        Hero = hero;
        heroInstalled(this, hero);
    }

    /// <summary>Drops the hero, if any, and raises the uninstalled event for it.</summary>
    public HeroController? Uninstall()
    {
        var hero = Hero;
        if (hero is null)
        {
            return null;
        }
        Hero = null;
        heroUninstalled(this, hero);
        return hero;
    }

    public void SetSealed(bool value) => Sealed = value;

    public void SetHighlight(bool value) => Highlighted = value;
}
