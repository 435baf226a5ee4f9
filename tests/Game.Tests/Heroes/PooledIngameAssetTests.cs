/*
 * Checks that preloading match assets skips a hero whose template is already pooled, by recording
 * each key the asset provider is asked for.
 */
using Engine;
using game.heroes.cards;
using game.playerdata;
using kolra;

namespace Game.Tests.Heroes;

public sealed class PooledIngameAssetTests
{
    [Fact]
    public void A_hero_whose_match_template_the_pool_holds_is_not_loaded_again()
    {
        using var host = new HeadlessHost();
        var loads = new List<string>();
        Addressables.Provider = async (key, type) =>
        {
            loads.Add(key);
            await Task.Yield();
            return key.StartsWith("hero/", StringComparison.Ordinal) ? SceneObject.CreateDetached(key) : Addressables.LoadDataAsset(type, key);
        };
        var pooled = SceneObject.CreateDetached("hero/aatrox");
        // Pooled under the asset's own key and before the load begins, so the preload can find it.
        PoolSystem.SetObject("hero/aatrox", pooled);

        host.Wait(() => Hero.EnsureIngameAsset([new HeroInfo(101), new HeroInfo(102)]));

        Assert.DoesNotContain("hero/aatrox", loads);
        // The second hero's key shows that the provider was really asked, so the missing key above
        // means a skip.
        Assert.Contains("hero/alena", loads);
        Assert.Same(pooled, PoolSystem.GetObject("hero/aatrox"));
    }
}
