namespace kolra.ui.navigation;

/// <summary>The id of a navigation of the navigation asset; 0 or less means none.</summary>
public readonly record struct NavigationId(int id)
{
    public static implicit operator NavigationId(int id) => new(id);
}
