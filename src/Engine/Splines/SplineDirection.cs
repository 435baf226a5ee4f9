/*
 * Decides whether a follower's step is added to its distance (Forward) or subtracted (Backward).
 */
namespace Engine;

public enum SplineDirection
{
    Forward = 0,
    Backward = 1,
}
