using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events;
using game.shop;

namespace game.liveops.rewards.endgame;

/// <summary>
/// Builds the end-of-match reward panels with their reveal: a header for eCGC only, gold only or both, one row per
/// currency with its drawn icon (hidden until the reveal shows it), and the reveal animation on the panel's object,
/// beside the panel and its text companion. The player-versus-player panel has an eCGC row with points, bonus and amount, and
/// gold, hero experience and event token rows; the co-op panel has eCGC and gold rows with points, bonus and amount,
/// and the event token row.
/// </summary>
public static class EndGameRewardLook
{
    public const float kWidth = 520;
    public const float kRowHeight = 46;

    private static readonly Color s_amount = new(255, 214, 90);
    private static readonly Color s_detail = new(190, 196, 220);

    /// <summary>The player-versus-player panel, its top the given distance below the page's top.</summary>
    public static (EndGameRewardControl_New Panel, RewardReveal Reveal) PlayerVersusPlayer(RectTransform page, float top, UiLook look)
    {
        var root = Root(page, top, 5);
        var panel = root.SceneObject.AddComponent<EndGameRewardControl_New>();
        (panel.ecgcObj, panel.igcObj, panel.bothTokenObj) = Headers(root, look);
        var cgc = Row(root, 1, "CGC", ItemType.ECGC, look);
        panel.cgcResult = Detail(cgc);
        var igc = Row(root, 2, "Gold", ItemType.IGC, look);
        panel.igcResult = Amount(igc);
        var heroExp = Row(root, 3, "Hero experience", ItemType.ExpHero, look);
        panel.heroExpResult = Amount(heroExp);
        var token = Row(root, 4, "Event tokens", ItemType.TokenEvent, look);
        panel.TokenResult = Amount(token);
        (panel.ecgcRewardObj, panel.igcRewardObj, panel.heroRewardObj, panel.tokenRewardObj) =
            (cgc.SceneObject, igc.SceneObject, heroExp.SceneObject, token.SceneObject);
        var text = root.SceneObject.AddComponent<EndGameRewardTextAnimControl_New>();
        (text.endGameRewardControl, text.resultCgc, text.resultIgc, text.resultHeroExp, text.tokenRewardObj) =
            (panel, cgc.SceneObject, igc.SceneObject, heroExp.SceneObject, token.SceneObject);
        return (panel, RewardReveal.AddTo(root.SceneObject));
    }

    /// <summary>The co-op panel, its top the given distance below the page's top.</summary>
    public static (EndGameRewardControl Panel, RewardReveal Reveal) Coop(RectTransform page, float top, UiLook look)
    {
        var root = Root(page, top, 4);
        var panel = root.SceneObject.AddComponent<EndGameRewardControl>();
        (panel.ecgcObj, panel.igcObj, panel.bothTokenObj) = Headers(root, look);
        var cgc = Row(root, 1, "CGC", ItemType.ECGC, look);
        panel.cgcResult = Detail(cgc);
        var igc = Row(root, 2, "Gold", ItemType.IGC, look);
        panel.igcResult = Detail(igc);
        var token = Row(root, 3, string.Empty, ItemType.TokenEvent, look);
        var earned = UiFactory.Element(token, "Tokens earned");
        earned.Fill();
        panel.eventTokenEarn = earned.SceneObject.AddComponent<EventTokenReward>();
        panel.eventTokenEarn.tokenEarnText = Amount(earned);
        UiFactory.Label(earned, "Event tokens", 28, look.Text, TextAnchor.MiddleLeft, "Caption").RectTransform
            .At(new Vector2(0, 0.5f), new Vector2(kRowHeight + 10, 0), new Vector2(240, kRowHeight));
        var text = root.SceneObject.AddComponent<EndGameRewardTextAnimControl>();
        (text.endGameRewardControl, text.result1, text.result2, text.tokenRewardObj) = (panel, cgc.SceneObject, igc.SceneObject, token.SceneObject);
        return (panel, RewardReveal.AddTo(root.SceneObject));
    }

    private static RectTransform Root(RectTransform page, float top, int rows) =>
        UiFactory.Element(page, "Rewards").At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(kWidth, rows * kRowHeight));

    /// <summary>The three headers in one place, each hidden.</summary>
    private static (SceneObject Ecgc, SceneObject Igc, SceneObject Both) Headers(RectTransform root, UiLook look)
    {
        SceneObject Header(string name, string text)
        {
            var label = UiFactory.Label(root, text, 30, look.Header, name: name);
            label.bold = true;
            label.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(kWidth, kRowHeight));
            label.SceneObject.SetActive(false);
            return label.SceneObject;
        }
        return (Header("CGC header", "CGC EARNED"), Header("Gold header", "GOLD EARNED"), Header("Both header", "CGC AND GOLD EARNED"));
    }

    /// <summary>A hidden row: the currency's icon and its caption.</summary>
    private static RectTransform Row(RectTransform root, int index, string caption, ItemType icon, UiLook look)
    {
        var row = UiFactory.Element(root, caption.Length > 0 ? caption : "Event tokens")
            .At(new Vector2(0.5f, 1), new Vector2(0, -index * kRowHeight), new Vector2(kWidth, kRowHeight - 4));
        var holder = UiFactory.Element(row, "Icon").At(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(kRowHeight - 8, kRowHeight - 8));
        ItemIcon.Draw(holder, icon, kRowHeight - 8);
        if (caption.Length > 0)
        {
            UiFactory.Label(row, caption, 28, look.Text, TextAnchor.MiddleLeft, "Caption").RectTransform
                .At(new Vector2(0, 0.5f), new Vector2(kRowHeight + 10, 0), new Vector2(240, kRowHeight));
        }
        row.SceneObject.SetActive(false);
        return row;
    }

    /// <summary>The amount on the right of a row, 0 until written.</summary>
    private static TextLabel Amount(RectTransform row)
    {
        var amount = UiFactory.Label(row, "0", 30, s_amount, TextAnchor.MiddleRight, "Amount");
        amount.bold = true;
        amount.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(160, kRowHeight));
        return amount;
    }

    /// <summary>The points, the bonus factor and the amount of a currency result, 0 until written.</summary>
    private static EndgameRewardDetailManager Detail(RectTransform row)
    {
        var detail = row.SceneObject.AddComponent<EndgameRewardDetailManager>();
        detail.pointText = Small(row, "Points", 150);
        Small(row, "pts ×", 210).text = "pts ×";
        detail.bonusText = Small(row, "Bonus", 280);
        Small(row, "=", 330).text = "=";
        detail.resultText = Amount(row);
        return detail;
    }

    private static TextLabel Small(RectTransform row, string name, float x)
    {
        var label = UiFactory.Label(row, "0", 24, s_detail, TextAnchor.MiddleLeft, name);
        label.RectTransform.At(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(70, kRowHeight));
        return label;
    }
}
