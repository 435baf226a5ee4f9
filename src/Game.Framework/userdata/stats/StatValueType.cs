/*
 * Tags the kind held in StatValue's shared slot; both the numbers and the names are serialized.
 */
namespace kolra.userdata.stats;

public enum StatValueType
{
    Int = 0,
    Float = 1,
}
