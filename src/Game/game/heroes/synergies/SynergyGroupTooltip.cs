using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.effects.synergy;
using game.heroes.cards;
using game.playerdata;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace game.heroes.synergies;

/// <summary>
/// The tooltip of one synergy of a team: its icon and name, the icons of the team's heroes that count for it (the
/// player's deck in use, or the opponent's in-match heroes), and its group description with the reached level's
/// hero count and the numbers of its effects filled in. The hero icons are created once under their row, reused by
/// position on each showing and all hidden when the tooltip hides.
/// </summary>
public sealed class SynergyGroupTooltip : BaseTooltip
{
    public const string kTooltipName = "heroes/synergy-group-tooltip";
    public const string kGroupTermSuffix = "_group";
    public const string kCountParameter = "count";
    public const string kEffectParameterPrefix = "value";
    public const string kPercentSuffix = "%";

    public TextLabel? nameText;
    public TextLabel? descriptionText;
    public Image? synergyIcon;
    public HeroIconSynergyManager? heroesIconTemplate;
    public Transform? heroesIconParent;

    /// <summary>The synergy shown, from the show parameters.</summary>
    public SynergyEffectTracker? syneryEffect;

    /// <summary>The heroes of the team shown as counting for the synergy.</summary>
    public int activeHeroCount;

    /// <summary>The team is the opponent's in-match heroes rather than the player's deck.</summary>
    public bool isOpponent;

    private readonly TooltipDescription _description = new();

    /// <summary>The localisation component of the description, looked up once; it also takes the description's parameters.</summary>
    public LocalizedText? DescLoc => _description.Of(descriptionText);

    public static SynergyGroupTooltip? Show(Transform target, SynergyEffectTracker syneryEffect, bool isOpponent)
    {
        SynergyGroupTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [syneryEffect, isOpponent]) as SynergyGroupTooltip;
    }

    /// <summary>An effect's number: its percentage when it has one, else its chance when below certain, else its flat value.</summary>
    public static string EffectValue(SynergyEffectDetail effect)
    {
        if (effect.percentValue != 0)
        {
            return Percent(effect.percentValue);
        }
        if (effect.probability != 1)
        {
            return Percent(effect.probability);
        }
        return effect.flatValue.ToString(CultureInfo.InvariantCulture);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        syneryEffect = parameters.Length > 0 ? parameters[0] as SynergyEffectTracker : null;
        isOpponent = parameters.Length > 1 && parameters[1] is true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (syneryEffect?.Config is not { } config)
        {
            return;
        }
        SynergyTooltip.ShowHeader(synergyIcon, nameText, config);
        ShowTeamHeroes();
        if (DescLoc is { } localized)
        {
            if (syneryEffect.ActiveTier is { } level)
            {
                localized.SetParameter(kCountParameter, level.activeCount.ToString(CultureInfo.InvariantCulture));
                for (var j = 0; j < level.effects.Count; j++)
                {
                    localized.SetParameter(kEffectParameterPrefix + (j + 1).ToString(CultureInfo.InvariantCulture), EffectValue(level.effects[j]));
                }
            }
            localized.term = config.description + kGroupTermSuffix;
        }
        else if (descriptionText is not null)
        {
            descriptionText.text = config.description;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        HideHeroIcons();
    }

    /// <summary>Shows, in team order, the icon of each hero of the team whose synergy of this kind is the one shown.</summary>
    public void ShowTeamHeroes()
    {
        activeHeroCount = 0;
        if (syneryEffect is not { } shown || heroesIconParent is null)
        {
            return;
        }
        var team = TeamMembers();
        var set = isOpponent ? new TeamSynergySet(GameGlobals.OpponentDeckHeroes) : new TeamSynergySet(DeckHeroes());
        for (var i = 0; i < team.Count; i++)
        {
            var (heroClass, origin, show) = team[i];
            var icon = IconAt(i);
            var synergy = shown.IsOrigin ? set.GetOriginSynergy(origin) : set.GetClassSynergy(heroClass);
            if (icon is null || synergy?.Config.Name != shown.Config.Name)
            {
                continue;
            }
            icon.SceneObject.SetActive(true);
            show(icon);
            activeHeroCount++;
        }
    }

    /// <summary>Hides every icon of the hero row.</summary>
    public void HideHeroIcons()
    {
        if (heroesIconParent is null)
        {
            return;
        }
        for (var i = 0; i < heroesIconParent.ChildCount; i++)
        {
            heroesIconParent.GetChild(i).SceneObject.SetActive(false);
        }
    }

    private static List<Hero> DeckHeroes() => UserSaveData.Ins.UsingDeck.OwnedHeroes.OfType<Hero>().ToList();

    private List<(HeroClass Class, HeroOrigin Origin, Action<HeroIconSynergyManager> Show)> TeamMembers() => isOpponent
        ? GameGlobals.OpponentDeckHeroes.Select(hero => (hero.HeroClass, hero.Origin, (Action<HeroIconSynergyManager>)(icon => icon.SetHero(hero)))).ToList()
        : DeckHeroes().Select(hero => (hero.Class, hero.Origin, (Action<HeroIconSynergyManager>)(icon => icon.SetHero(hero)))).ToList();

    /// <summary>The row's icon at the position, a hidden copy of the template when the row is shorter.</summary>
    private HeroIconSynergyManager? IconAt(int index)
    {
        var parent = heroesIconParent!;
        if (parent.ChildCount > index)
        {
            return parent.GetChild(index).SceneObject.GetComponent<HeroIconSynergyManager>();
        }
        if (heroesIconTemplate is null)
        {
            return null;
        }
        var copy = World.Instantiate(heroesIconTemplate, parent);
        copy.SceneObject.SetActive(false);
        return copy;
    }

    private static string Percent(float fraction) =>
        MathF.Round(fraction * 100, 2).ToString("0.##", CultureInfo.InvariantCulture) + kPercentSuffix;
}
