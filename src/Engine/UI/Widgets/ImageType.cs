/*
 * Decides whether Image.Emit passes a fill on; Simple ignores the fill settings.
 */
namespace Engine.UI;

public enum ImageType
{
    Simple,
    Filled,
}
