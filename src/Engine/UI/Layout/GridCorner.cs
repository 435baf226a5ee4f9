/*
 * Names the corner where GridLayoutGroup puts its first cell.
 */
namespace Engine.UI;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
