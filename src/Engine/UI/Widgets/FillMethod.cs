/*
 * Names the direction of an image's fill, which only filled images read.
 */
namespace Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
