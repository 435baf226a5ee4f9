/*
 * Compares whole simulated runs by a single number: the seed must fix the random draws, spawns and
 * removals over 20 seconds.
 */
namespace Engine.Tests;

public sealed class DeterminismTests
{
    private sealed class Wanderer : Component
    {
        public double sum;
        public bool spawner;

        protected internal override void Update()
        {
            sum += GameRandom.Range(0f, 1f) * Time.DeltaTime;
            if (spawner && GameRandom.Range(0, 100) == 0)
            {
                new SceneObject("spawn").AddComponent<Wanderer>();
            }
            else if (!spawner && GameRandom.Range(0, 200) == 0)
            {
                World.Destroy(SceneObject);
            }
        }
    }

    private static double Run(int seed)
    {
        using var host = new HeadlessHost(seed);
        new SceneObject("w").AddComponent<Wanderer>().spawner = true;
        host.RunSeconds(20);
        // Adding 1000 per survivor makes runs that end with different numbers of wanderers differ
        // clearly, as one wanderer's sum stays within about 20.
        return World.FindAll<Wanderer>().Sum(w => w.sum) + World.FindAll<Wanderer>().Count * 1000;
    }

    [Fact]
    public void Two_runs_with_one_seed_agree_exactly()
    {
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }
}
