using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.sound;

namespace game.competition;

/// <summary>
/// The flight of the player's own row over an end-of-match board, on real time. The short way waits, grows the row
/// to 1.1 while it moves in 1 s to its place (whose row turns transparent), then lands: 1.2 over 0.5 s, back to 1
/// over 0.2 s, and the continue button shows. The long way waits, then grows the row while it moves to row 2 and a
/// value runs over the board (the rank-up sound playing at each step); when the value ends the sound stops, the end
/// sound follows after its delay, and the row moves in 1 s to row 0 and lands. Heights are those of the rows' centres
/// on screen; a place of none is the middle of the screen.
/// </summary>
public sealed class EndGameClimb
{
    public const float kMoveSeconds = 1;
    public const float kGrowSeconds = 0.5f;
    public const float kGrowScale = 1.1f;
    public const float kLandScale = 1.2f;
    public const float kLandSeconds = 0.5f;
    public const float kSettleSeconds = 0.2f;

    public required RectTransform ownRow;
    public Button? continueBtn;
    public SoundyPlayer? upRankSound;
    public SoundyPlayer? endSound;
    public float delayEndSound;
    public required object target;

    /// <summary>After the wait, the own row moves to the place and lands there.</summary>
    public Sequence ShortWay(float wait, Func<RectTransform?> place)
    {
        var flight = Tweens.Sequence()
            .AppendInterval(wait)
            .Append(Grow(kGrowScale, kGrowSeconds))
            .Join(MoveTo(place, kMoveSeconds));
        return Land(flight);
    }

    /// <summary>
    /// After the wait, the own row moves to row 2 while the value runs from one end to the other over the run's
    /// seconds, each step handed to the stepper; then it moves to row 0 and lands.
    /// </summary>
    public Sequence LongWay(float wait, Func<int, RectTransform?> row, float from, float to, float runSeconds, Action<float> step)
    {
        var flight = Tweens.Sequence()
            .AppendInterval(wait)
            .Append(Grow(kGrowScale, kGrowSeconds))
            .Join(MoveTo(() => row(2), kMoveSeconds))
            .Join(Tweens.Float(from, to, runSeconds, value =>
            {
                upRankSound?.Play();
                step(value);
            }))
            .AppendCallback(() =>
            {
                upRankSound?.Stop();
                Tweens.DelayedCall(delayEndSound, () => endSound?.Play(), ignoreTimeScale: true).SetTarget(target);
            })
            .Append(MoveTo(() => row(0), kMoveSeconds));
        return Land(flight);
    }

    private Sequence Land(Sequence flight)
    {
        flight.Append(Grow(kLandScale, kLandSeconds))
            .Append(Grow(1, kSettleSeconds))
            .AppendCallback(() => continueBtn?.SceneObject.SetActive(true));
        flight.SetIgnoreTimeScale().SetTarget(target);
        return flight;
    }

    private Tween Grow(float scale, float seconds) => ownRow.Transform.TweenScale(scale, seconds);

    /// <summary>
    /// Moves the own row so that its centre, at a scale of 1, stands at the height of the place's centre; the place
    /// is taken when the move starts.
    /// </summary>
    private Tween MoveTo(Func<RectTransform?> place, float seconds) =>
        Tweens.Start(seconds, () =>
        {
            var start = ownRow.anchoredPosition;
            var end = start with { Y = start.Y + HeightInParent(place()) - (ownRow.LocalPivotPosition.Y + ownRow.rect.Center.Y) };
            return t => ownRow.anchoredPosition = Vector2.Lerp(start, end, t);
        });

    /// <summary>The height of the element's centre on screen (the screen's middle for none) in the own row's parent space.</summary>
    private float HeightInParent(RectTransform? element)
    {
        var centre = element?.ScreenRect.Center ?? new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        return ownRow.ParentRect is { } parent && parent.ScreenPointToLocalPoint(centre, out var local) ? local.Y : 0;
    }
}
