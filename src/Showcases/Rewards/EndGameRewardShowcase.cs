using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.rewards;
using game.liveops.rewards.endgame;

namespace Showcases.Rewards;

/// <summary>
/// The end-of-match reward panels over sample results: the player-versus-player panel (CGC with points and bonus,
/// gold, hero experience and event tokens) above the co-op panel (CGC and gold with points and bonus, and event
/// tokens). Each in turn reveals its header and lines step by step, CGC first and gold after (the reveal's step count
/// is one for the world, as only one end view shows at a time).
/// </summary>
public sealed class EndGameRewardShowcase : Showcase
{
    private const int kLookFrames = 60;

    private EndGameRewardControl_New? _pvp;
    private EndGameRewardControl? _coop;
    private RewardReveal? _pvpReveal;
    private RewardReveal? _coopReveal;

    public override string Name => "rewards/end-of-match";

    public override string Description => "The end-of-match rewards of a PvP and a co-op match, revealed line by line; no way in from the lobby.";

    public override void Build(Scene scene)
    {
        Step("build both panels with their results", BuildPanels);
        Assert("nothing shows before the reveal", () => !_pvp!.ecgcRewardObj!.ActiveSelf && !_coop!.cgcResult!.SceneObject.ActiveSelf);
        Step("reveal the player-versus-player result", () => _pvpReveal!.Play());
        WaitUntil("the first line step", () => _pvp!.ecgcRewardObj!.ActiveSelf, 300);
        Assert("the CGC line shows first, under the header of both currencies", () => !_pvp!.igcRewardObj!.ActiveSelf && _pvp.bothTokenObj!.ActiveSelf);
        WaitUntil("the player-versus-player reveal ends", () => !_pvpReveal!.Playing, 300);
        Assert("every line shows", () => _pvp!.igcRewardObj!.ActiveSelf && _pvp.heroRewardObj!.ActiveSelf && _pvp.tokenRewardObj!.ActiveSelf);
        Step("reveal the co-op result", () =>
        {
            _coop!.SetupTextResult();
            _coopReveal!.Play();
        });
        WaitUntil("the first co-op line step", () => _coop!.cgcResult!.SceneObject.ActiveSelf, 300);
        Assert("the co-op CGC line shows first", () => !_coop!.igcResult!.SceneObject.ActiveSelf);
        WaitUntil("the co-op reveal ends", () => !_coopReveal!.Playing, 300);
        Assert("every co-op line shows", () => _coop!.igcResult!.SceneObject.ActiveSelf && _coop.eventTokenEarn!.SceneObject.ActiveSelf);
        WaitFrames("look at the rewards", kLookFrames);
    }

    private void BuildPanels()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("End-of-match rewards");
        UiFactory.Image(canvas, "Background", new Color(18, 22, 40)).RectTransform.Fill();
        var pvpPage = Page(canvas, "Player versus player", new Vector2(0, 220), look);
        (_pvp, _pvpReveal) = EndGameRewardLook.PlayerVersusPlayer(pvpPage, -80, look);
        _pvp.ResetReward();
        (_pvp.Point_, _pvp.EcgcBonus, _pvp.EcgcReward, _pvp.IgcReward, _pvp.HeroExpReward, _pvp.EventTokenReward_) = (12, 1.5f, 18, 60, 30, 10);
        _pvp.SetupTextResult();
        var coopPage = Page(canvas, "Co-op", new Vector2(0, -220), look);
        (_coop, _coopReveal) = EndGameRewardLook.Coop(coopPage, -80, look);
        _coop.ResetReward();
        (_coop.Point_, _coop.EcgcBonus, _coop.IgcBonus, _coop.EcgcReward, _coop.IgcReward, _coop.EventTokenReward_) = (24, 1.5f, 15, 36, 360, 90);
        _coop.SetupEventToken();
    }

    private static RectTransform Page(Canvas canvas, string title, Vector2 position, UiLook look)
    {
        var page = UiFactory.Image(canvas, title, look.Panel, look.Radius);
        page.RectTransform.At(new Vector2(0.5f, 0.5f), position, new Vector2(560, 380));
        var caption = UiFactory.Label(page, title, 32, look.Header, name: "Title");
        caption.bold = true;
        caption.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(520, 48));
        return page.RectTransform;
    }
}
