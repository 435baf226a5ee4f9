/// <summary>Leah's board behaviour: keeps the feathers laid for her that were not yet recalled; a feather that closes leaves the list.</summary>
public class Leah : BaseHeroBehaviour
{
    /// <summary>Feathers laid and not yet recalled.</summary>
    public readonly List<FeatherTrap> feathers = new();

    public void RemoveFeatherTrap(FeatherTrap feather) => feathers.Remove(feather);
}
