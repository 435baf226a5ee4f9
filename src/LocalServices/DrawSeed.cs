namespace LocalServices;

/// <summary>The seed of one of a player's draws from a service's seeded source: an FNV-1a mix of the service's seed, the user id and the draw's number.</summary>
public static class DrawSeed
{
    public static int Of(int seed, string userId, int draw)
    {
        unchecked
        {
            var hash = 2166136261u;
            void Mix(int value)
            {
                hash = (hash ^ (uint)value) * 16777619u;
            }
            Mix(seed);
            foreach (var unit in userId)
            {
                Mix(unit);
            }
            Mix(draw);
            return (int)hash;
        }
    }
}
