using System.Numerics;
using Engine;
using game.battle.heroes;
using game.battle.hud;
using game.core;
using game.effects;
using game.units.heroes;
using kolra;

namespace game.battle.board;

/// <summary>
/// Shows the heroes of a deck as idle models on the formation points below it, each with its level label; a deck given
/// one tells it of level and best-star changes of its cards.
/// </summary>
public sealed class FormationContainer : Component
{
    public readonly List<HeroController> displayed = new();

    private readonly Dictionary<int, FormationPoint> pointsById = new();

    public FormationPoint[] Points { get; private set; } = [];

    /// <summary>The deck's cards in order, one per point, as long as both last.</summary>
    public void Show(Deck deck)
    {
        Points = SceneObject.GetComponentsInChildren<FormationPoint>(includeInactive: true).ToArray();
        pointsById.Clear();
        displayed.Clear();
        var heroes = deck.Heroes;
        for (var i = 0; i < heroes.Count && i < Points.Length; i++)
        {
            if (ShowHero(heroes[i].ToHeroData(), Points[i]) is { } model)
            {
                displayed.Add(model);
            }
        }
    }

    /// <summary>
    /// A model of the data's template from the pool stands on the point, disabled and on no side, set up from the data
    /// and playing its idle clip; the model shown there before is deactivated. The label shows level 1.
    /// </summary>
    public HeroController? ShowHero(HeroData heroData, FormationPoint point)
    {
        if (PoolSystem.RequireObject(heroData.template)?.GetComponent<HeroController>() is not { } model)
        {
            Log.Error($"FormationContainer: no hero template \"{heroData.template}\" with a hero controller.");
            return null;
        }
        model.Transform.SetParent(point.HeroPoint, worldPositionStays: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Enabled = false;
        model.side = null;
        model.Initialize(heroData);
        model.Skins?.PlayAnimationIndex(0);
        if (point.Hero is { } shown && shown != model)
        {
            shown.SceneObject.SetActive(false);
        }
        pointsById[heroData.heroId] = point;
        point.Hero = model;
        point.ShowLevel(HudTexts.Level(1), HudTexts.s_white);
        return model;
    }

    public bool Contains(HeroController hero) => displayed.Contains(hero);

    /// <summary>The hero's label shows the level, or the max-level text in yellow at the level cap; its model plays the level-up effect.</summary>
    public void SetLevel(int heroId, int level)
    {
        if (pointsById.TryGetValue(heroId, out var point))
        {
            var atCap = level == (GameConfig.Ins?.heroLevels.Count ?? int.MaxValue);
            point.ShowLevel(atCap ? HudTexts.MaxLevel : HudTexts.Level(level), atCap ? HudTexts.s_yellow : HudTexts.s_white);
        }
        if (displayed.Find(model => model.HeroId == heroId) is { } hero)
        {
            VFXManager.PlayAt(VfxType.HeroLevelUp, hero.Transform.Position, Quaternion.Identity);
        }
    }

    /// <summary>The first model of the hero below the star takes it and plays the merge effect.</summary>
    public void SetStar(int heroId, int star)
    {
        if (displayed.Find(model => model.HeroId == heroId && model.Grade < star) is not { } hero)
        {
            return;
        }
        hero.SetStar(star);
        VFXManager.PlayAt(VfxType.HeroMerged, hero.Transform.Position, Quaternion.Identity);
    }
}
