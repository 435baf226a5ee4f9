using Engine;
using kolra;

/// <summary>
/// A deck of recognisable stand-in heroes for showcases: the first heroes of the roster, each with a tinted hero model
/// registered in the object pool under its default skin's template key, with a <see cref="HeroController"/>, its
/// <see cref="HeroSkins"/> and a body collider on the hero layer on the template's root.
/// </summary>
public static class StandInHeroes
{
    /// <summary>The layer of the heroes' colliders, which touches pick.</summary>
    public const int kHeroLayer = 9;

    private static readonly Color[] s_tints =
    [
        new(220, 80, 70), new(70, 150, 230), new(240, 200, 60), new(120, 200, 110), new(170, 100, 210),
    ];

    /// <summary>
    /// Loads the configurations of the first <paramref name="count"/> roster heroes, registers their stand-in templates
    /// and gives their hero infos in deck order.
    /// </summary>
    public static async Task<List<HeroInfo>> RegisterDeckAsync(int count = 5)
    {
        var deck = new List<HeroInfo>();
        for (var i = 0; i < count; i++)
        {
            var hero = HeroDetail.All[i];
            await hero.LoadConfig();
            var config = hero.Config ?? throw new InvalidOperationException($"Hero {hero.id} has no configuration.");
            var key = config.GetSkinSampleKey(HeroConfig.defaultSkinId);
            var template = SceneObject.CreateDetached(key);
            template.AddComponent<HeroController>();
            template.AddComponent<HeroSkins>();
            template.Layer = kHeroLayer;
            var body = template.AddComponent<BoxCollider>();
            body.size = new System.Numerics.Vector3(0.7f, 1.4f, 0.7f);
            body.center = new System.Numerics.Vector3(0, 0.7f, 0);
            Models.Hero(s_tints[i % s_tints.Length], hero.Name, template.Transform);
            PoolSystem.SetObject(key, template);
            deck.Add(new HeroInfo(hero.id)
            {
                heroClass = hero.Class,
                heroOrigin = hero.Origin,
                targetType = hero.TargetType,
                grade = 1,
                expert = 1,
            });
        }
        return deck;
    }
}
