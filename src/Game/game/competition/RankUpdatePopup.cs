using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.social.ranking;
using kolra.ui.popups;

namespace game.competition;

/// <summary>
/// The medal change popup: the old medal turns into the new one step by step (each step a shake and the medal
/// animator's up or down trigger, 2.25 s of game time apart, after 1 s on the old medal), then the new medal's
/// title, points and energy show with the close button. Without an earlier medal (-1) the new medal shows at once
/// and the close button after 1 s of real time. A medal without a row of the rank table shows no title and values.
/// </summary>
public sealed class RankUpdatePopup : BasePopup
{
    public const string kPopupName = "competition/rank-update";
    public const string kTitleTerm = "TXT_MEDAL_UPDATED";

    /// <summary>Seconds on the old medal before the first step, and the real-time wait without an earlier medal.</summary>
    public const float kFirstStepSeconds = 1f;
    public const float kStepSeconds = 2.25f;
    public const float kShakeSeconds = 0.5f;
    public const int kShakeVibrato = 10;

    /// <summary>The shake's strength in degrees on the three axes.</summary>
    public static readonly Vector3 ShakeStrength = new(5, 76, 8);

    public SceneObject? promotedNode;
    public SceneObject? demotedNode;
    public Button? closeBtn;
    public Transform? upShakeTrans;
    public Transform? downShakeTrans;
    public MedalAnimControl? medalAnim;
    public TextLabel? medalNameText;
    public TextLabel? pointText;
    public TextLabel? energyText;
    public SceneObject? pointObj;
    public SceneObject? energyObj;

    public int newRank;
    public int oldRank;

    /// <summary>The medal steps taken so far in this showing.</summary>
    public int StepsTaken { get; private set; }

    /// <summary>Queues the popup for the new and the previous medal (values of the current-medal stat).</summary>
    public static RankUpdatePopup? Show(int newRank, int oldRank)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            RankUpdatePopupLook.Register();
        }
        return ShowWithParams<RankUpdatePopup>(kPopupName, newRank, oldRank);
    }

    public override void SetParams(object?[] parameters)
    {
        if (parameters is [int shownRank, int previousRank, ..])
        {
            (newRank, oldRank) = (shownRank, previousRank);
        }
        promotedNode?.SetActive(oldRank < newRank);
        demotedNode?.SetActive(newRank < oldRank);
        if (medalAnim is not null)
        {
            medalAnim.Reset = true;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        StepsTaken = 0;
        SetValuesShown(false);
        if (oldRank == -1)
        {
            medalAnim?.ShowCurrentMedal(newRank);
            StartDelayedCall(kFirstStepSeconds, ShowCloseBtn, realTime: true);
            return;
        }
        StartRoutine(MedalAnimAction());
    }

    /// <summary>Shows the old medal, then steps towards the new one on the game clock, then the values.</summary>
    public IEnumerator MedalAnimAction()
    {
        var steps = Math.Abs(newRank - oldRank);
        yield return Wait.EndOfFrame;
        medalAnim?.ShowCurrentMedal(oldRank);
        yield return Wait.Seconds(kFirstStepSeconds);
        var up = oldRank < newRank;
        for (var step = 0; step < steps; step++)
        {
            Shake(up ? upShakeTrans : downShakeTrans);
            if (medalAnim is not null)
            {
                if (up)
                {
                    medalAnim.Up = true;
                }
                else
                {
                    medalAnim.Down = true;
                }
            }
            StepsTaken++;
            yield return Wait.Seconds(kStepSeconds);
        }
        ShowCloseBtn();
    }

    /// <summary>The new medal's title, points and energy from the first rank table row of its index, and the close button.</summary>
    public void ShowCloseBtn()
    {
        var row = GameConfig.Ins?.uiRankPoint.Find(tier => tier.index == newRank);
        if (row is not null)
        {
            SetText(medalNameText, row.rankTitle);
            SetText(pointText, row.point.ToString(CultureInfo.InvariantCulture));
            SetText(energyText, row.energy.ToString(CultureInfo.InvariantCulture));
        }
        closeBtn?.SceneObject.SetActive(true);
        medalNameText?.SceneObject.SetActive(row is not null);
        pointObj?.SetActive(row is not null);
        energyObj?.SetActive(row is not null);
    }

    private void SetValuesShown(bool shown)
    {
        closeBtn?.SceneObject.SetActive(shown);
        medalNameText?.SceneObject.SetActive(shown);
        pointObj?.SetActive(shown);
        energyObj?.SetActive(shown);
    }

    /// <summary>A rotation shake that fades out linearly over half a second of game time, ending where it began.</summary>
    private static void Shake(Transform? target)
    {
        if (target is null)
        {
            return;
        }
        var rest = target.LocalRotation;
        Tweens.Float(0, 1, kShakeSeconds, t =>
        {
            var swing = MathF.Sin(t * kShakeVibrato * MathF.PI) * (1 - t) * MathF.PI / 180;
            target.LocalRotation = rest * Quaternion.CreateFromYawPitchRoll(ShakeStrength.Y * swing, ShakeStrength.X * swing, ShakeStrength.Z * swing);
        }).SetEase(Ease.Linear).SetTarget(target);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
