/*
 * Says which count GridLayoutGroup takes from constraintCount, if either.
 */
namespace Engine.UI;

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
