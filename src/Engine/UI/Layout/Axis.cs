/*
 * Selects whether a layout calculation works on widths or on heights.
 */
namespace Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
