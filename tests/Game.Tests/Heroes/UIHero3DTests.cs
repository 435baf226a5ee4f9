/*
 * Checks that a 3D hero view ends with the model asked for last and does no work when nothing
 * changed. The constructor replaces Addressables.Provider with one that keeps each knight load
 * pending in _loads, and Finish completes one by its key, so a test decides the order in which
 * loads end. A load must have been requested before Finish is called, or its key is missing from
 * _loads.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.heroes.cards;
using game.heroes.models;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>
/// A 3D view on a canvas over the small hero fixture, whose model loads finish when a test says so: skins 0, 3 and 5,
/// each a plain template named by its key.
/// </summary>
public sealed class UIHero3DTests : IDisposable
{
    private readonly HeroFixture _data = new();
    private readonly UiDriver _ui;
    private readonly Dictionary<string, TaskCompletionSource<object?>> _loads = new();
    private readonly UIHero3D _view;

    public UIHero3DTests()
    {
        foreach (var id in new[] { 3, 5 })
        {
            _data.Config.skinConfig.Add(new SkinConfig { idSkin = id, skinFullRes = new AssetReference($"hero/knight/{id}") });
        }
        _data.Config.skinConfig[0].skinFullRes = new AssetReference("hero/knight/0");
        _ui = new UiDriver(_data.Host);
        // Kept before the replacement, because the new provider passes all keys but the knight
        // ones on to it.
        var builtIn = Addressables.Provider;
        Addressables.Provider = (key, type) =>
        {
            if (!key.StartsWith("hero/knight/", StringComparison.Ordinal))
            {
                return builtIn(key, type);
            }
            var load = new TaskCompletionSource<object?>();
            _loads[key] = load;
            return load.Task;
        };
        var image = UiFactory.Image(_ui.Canvas, "hero", Color.White);
        _view = image.SceneObject.AddComponent<UIHero3D>();
        for (var i = 0; i < 6; i++)
        {
            _view.lsStar.Add(UiFactory.Image(image, $"star {i + 1}", Color.White));
        }
    }

    public void Dispose() => _ui.Dispose();

    private void Finish(string key)
    {
        // SetResult can run the waiting code inside the call, so the host is entered first; the
        // frames afterwards let the view take up the model.
        _ui.Host.Enter();
        _loads[key].SetResult(SceneObject.CreateDetached(key));
        _ui.Frames(3);
    }

    [Theory]
    [InlineData("hero/knight/3", "hero/knight/5")]
    [InlineData("hero/knight/5", "hero/knight/3")]
    public void Previewing_skin_3_then_5_shows_only_5_whichever_load_ends_first(string first, string second)
    {
        _ui.Host.Enter();
        _view.hero = Hero.Create(HeroFixture.HeroId);

        _view.ReviewSkin(_data.Config.GetSkinConfig(3)!);
        // Lets the load of skin 3 start before skin 5 is asked for, so both are pending when the
        // first Finish comes.
        _ui.Frames(2);
        _view.ReviewSkin(_data.Config.GetSkinConfig(5)!);
        _ui.Frames(2);
        Finish(first);
        Finish(second);

        Assert.Equal("hero/knight/5", _view.Model?.Name);
        Assert.Equal(5, UIHero3D.requestedSkinId);
        // The overtaken model must not stay on the stage beside the shown one, even when its load
        // ends last.
        Assert.Single(_view.GetComponent<ModelPreview>()!.Stage.GetChildren(), static child => child.Name.StartsWith("hero/knight/", StringComparison.Ordinal));
    }

    [Fact]
    public void Showing_the_shown_hero_in_its_skin_again_changes_nothing_not_even_the_stars()
    {
        _ui.Host.Enter();
        var hero = Hero.Create(HeroFixture.HeroId);
        hero.expert = 4;
        hero.hyperExpert = 2;
        _view.SetHero(hero);
        _ui.Frames(2);
        Finish("hero/knight/0");
        var model = _view.Model;
        Assert.NotNull(model);
        // With expert 4 and hyperExpert 2, the first two stars take the hyper colour, the next two
        // the normal one and the last two none.
        Assert.Equal(
            [_view.hyperStarColor, _view.hyperStarColor, _view.normalStarColor, _view.normalStarColor, _view.noStarColor, _view.noStarColor],
            _view.lsStar.Select(static star => star.color));
        // Red serves as a marker: had the second SetHero painted the stars again, it would be
        // gone.
        _view.lsStar[0].color = Color.Red;

        _view.SetHero(hero);
        _ui.Frames(3);

        Assert.Same(model, _view.Model);
        Assert.Equal(Color.Red, _view.lsStar[0].color);
        Assert.Equal(["hero/knight/0"], _loads.Keys);
    }
}
