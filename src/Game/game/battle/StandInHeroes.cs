using Engine;
using kolra;

/// <summary>
/// A deck of recognisable stand-in heroes: one tinted hero model per hero id, each registered in the object pool under
/// its template key with a <see cref="HeroController"/>, its <see cref="HeroSkins"/> and a body collider on the
/// hero layer on the template's root.
/// </summary>
public static class StandInHeroes
{
    /// <summary>The layer of the heroes' colliders, which touches pick.</summary>
    public const int kHeroLayer = 9;

    private static readonly Color[] s_tints =
    [
        new(220, 80, 70), new(70, 150, 230), new(240, 200, 60), new(120, 200, 110), new(170, 100, 210),
    ];

    /// <summary>Registers the templates of heroes 101, 102, … and returns their hero infos in deck order.</summary>
    public static List<HeroInfo> RegisterDeck(int count = 5)
    {
        var deck = new List<HeroInfo>();
        for (var i = 0; i < count; i++)
        {
            var heroId = 101 + i;
            var key = IngameHero.TemplateKey(heroId);
            var template = SceneObject.CreateDetached(key);
            template.AddComponent<HeroController>();
            template.AddComponent<HeroSkins>();
            template.Layer = kHeroLayer;
            var body = template.AddComponent<BoxCollider>();
            body.size = new System.Numerics.Vector3(0.7f, 1.4f, 0.7f);
            body.center = new System.Numerics.Vector3(0, 0.7f, 0);
            Models.Hero(s_tints[i % s_tints.Length], $"Hero {heroId}", template.Transform);
            PoolSystem.SetObject(key, template);
            deck.Add(new HeroInfo(heroId) { grade = 1 });
        }
        return deck;
    }
}
