using Engine;
using Engine.UI;
using game.core;
using game.heroes.summon;
using game.shop.currencies;

namespace Showcases.Heroes;

/// <summary>
/// Scroll summoning from the lobby's Summon button, entered as a new guest with its starter scrolls: the summon
/// screen opens with its milestone counters at zero and their reward lists, ten heroes are summoned with common
/// scrolls, which are taken off the balance at once, and the first two heroes come in on the common stand with their
/// summon sequence, name, level, rarity, class and origin.
/// </summary>
public sealed class ScrollSummonShowcase : FromLobbyShowcase
{
    /// <summary>Frames a summon sequence may take in the window, with room to spare.</summary>
    public const int kSequenceFrames = 400;

    private const string kSummonButton = "Summon";

    private double _scrollsBefore;

    public override string Name => "heroes/summon";

    public override string Description => "Summoning ten heroes with common scrolls from the lobby's Summon button.";

    public ScrollSummonView Screen => World.FindFirst<ScrollSummonView>() ?? throw new InvalidOperationException("The summon screen is not open.");

    public SummonHeroInfoView Reveal =>
        UiSystem.Require().Views.Find(SummonHeroInfoView.kViewName)?.GetComponent<SummonHeroInfoView>()
        ?? throw new InvalidOperationException("The reveal is not built.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the lobby's Summon button", kSummonButton);
        WaitUntil("the summon screen shows", () => World.FindFirst<ScrollSummonView>() is { IsActiveAndEnabled: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the counters start at zero with their reward lists", () =>
            Screen.commonText!.text == "0" + ScrollSummonView.kSeparator + Screen.maxRewardCommon
            && Screen.commonRewardTooltip!.SceneObject.ActiveSelf && !Screen.commonRewardClaim!.SceneObject.ActiveSelf);
        Step("summon ten with common scrolls", () =>
        {
            _scrollsBefore = CommonScroll.Amount;
            Screen.SummonMultipleCommon();
        });
        WaitUntil("the summon is answered", () => Screen.Pending.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("ten heroes were summoned for ten scrolls", () =>
            GameGlobals.SummonedHeroes.Count == ScrollSummonView.kMultipleCount && CommonScroll.Amount == _scrollsBefore - ScrollSummonView.kMultipleCount);
        WaitUntil("the first hero has come in", Revealed, kSequenceFrames);
        Step("continue", () => Reveal.Continue());
        WaitUntil("the second hero has come in", Revealed, kSequenceFrames);
        Assert("the second hero's information shows on the common stand", () =>
            Reveal.index == 1 && Reveal.nameText!.text == SummonHeroInfoView.heroes[1].Name && Reveal.standCommon!.ActiveSelf);
    }

    /// <summary>The hero's sequence has ended: its information and the continue button show.</summary>
    private bool Revealed() => Reveal.heroInfoObj!.ActiveSelf && Reveal.continueBtn!.SceneObject.ActiveSelf;
}
