/*
 * Chooses which reported size, if any, ContentSizeFitter applies to an axis.
 */
namespace Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
