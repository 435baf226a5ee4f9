/*
 * Tags how StatValue reads its shared slot; a default StatValue is integer 0.
 */
namespace kolra;

public enum StatValueType
{
    Int = 0,
    Float = 1,
}
