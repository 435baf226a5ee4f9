/*
 * Show takes a view from Hidden through Showing to Visible; Hide returns it through Hiding.
 */
namespace Engine.UI;

public enum ViewVisibility
{
    Hidden,
    Showing,
    Visible,
    Hiding,
}
