using Engine;
using Engine.UI;
using game.core;
using game.heroes.summon;
using game.shop.currencies;
using game_service;
using kolra.boot;
using Showcases.Battle;

namespace Showcases.Heroes;

/// <summary>
/// Scroll summoning on the local backend: a new player signs in with its starter scrolls, opens the summon screen
/// (milestone counters at zero with their reward lists), summons ten heroes with common scrolls, which are taken off
/// the balance at once, and watches the first two heroes come in on the common stand with their summon sequence,
/// name, level, rarity, class and origin.
/// </summary>
public sealed class ScrollSummonShowcase : Showcase
{
    /// <summary>Frames a summon sequence may take in the window, with room to spare.</summary>
    public const int kSequenceFrames = 400;

    private ScrollSummonView? _screen;
    private Task _work = Task.CompletedTask;
    private double _scrollsBefore;

    public override string Name => "heroes/summon";

    public override string Description => "Scroll summoning on the local backend.";

    public ScrollSummonView Screen => _screen ?? throw new InvalidOperationException("The summon screen is not open.");

    public SummonHeroInfoView Reveal =>
        UiSystem.Require().Views.Find(SummonHeroInfoView.kViewName)?.GetComponent<SummonHeroInfoView>()
        ?? throw new InvalidOperationException("The reveal is not built.");

    /// <summary>The work the showcase waits for: the sign-in, then the summon screen's latest summon.</summary>
    public Task Pending => _screen?.Pending is { IsCompleted: false } summon ? summon : _work;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);

        Step("sign in and read the scrolls and counters", () => _work = SignIn());
        WaitUntil("signed in", () => _work.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Step("open the summon screen", () => _screen = ScrollSummonView.Open());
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

    private static async Task SignIn()
    {
        await ShowcasePlayer.LogInAsync();
        await GetHeroesData.ReloadHeroes();
        await GameService.GetUserInventory(true);
        await GameService.GetSummonByUserID();
    }
}
