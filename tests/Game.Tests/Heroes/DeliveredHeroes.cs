using Engine;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>Loads the delivered configurations of roster heroes on a host, as a match's asset step does.</summary>
internal static class DeliveredHeroes
{
    public static void LoadConfigs(HeadlessHost host, IEnumerable<int> heroIds) =>
        host.Wait(async () =>
        {
            foreach (var heroId in heroIds)
            {
                await HeroDetail.FindById(heroId).LoadConfig();
            }
        });
}
