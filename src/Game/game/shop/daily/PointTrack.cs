/*
 * Build makes only the bar and its empty fill; the chests appear when Show first meets their
 * thresholds. Show sets the fill from the period's points, then finds or adds a chest for each
 * reward and updates its colour, mark and button. A click only raises ChestClicked with the
 * threshold, and the claimed look changes when a later Show receives a reward marked as claimed.
 */
using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service.records;

namespace game.shop.daily;

/// <summary>
/// The points of a quest period on a bar, with a chest at each point reward's threshold: grey while out of reach,
/// golden once the points reach it (a click claims it) and green with a check mark once claimed.
/// </summary>
public sealed class PointTrack : Component
{
    private const float kWidth = 560;
    private const float kChest = 44;

    private static readonly Color s_locked = new(96, 100, 120);
    private static readonly Color s_ready = new(236, 170, 40);
    private static readonly Color s_claimed = new(70, 170, 90);

    /// <summary>
    /// One entry per threshold, in the order the chests were made. Show searches it before adding,
    /// so repeated calls reuse the same chests.
    /// </summary>
    private readonly List<(int Threshold, Image Box, Image Clasp, TextLabel Mark, Button Button)> _chests = [];
    private RectTransform _fill = null!;
    private RectTransform _bar = null!;

    /// <summary>Raised with the threshold of a chest that is clicked.</summary>
    public event Action<int> ChestClicked = static _ => { };

    public static PointTrack Build(Component parent, Vector2 topLeft)
    {
        // One chest wider than the bar, 604 in all, so a chest centred on the bar's right end,
        // from 538 to 582, stays inside.
        var holder = UiFactory.Element(parent, "Point track").At(new Vector2(0, 1), topLeft, new Vector2(kWidth + kChest, 70));
        var track = holder.SceneObject.AddComponent<PointTrack>();
        var bar = UiFactory.Image(holder, "Bar", new Color(22, 26, 44), 9);
        track._bar = bar.RectTransform.At(new Vector2(0, 0.5f), new Vector2(0, 6), new Vector2(kWidth, 18));
        var fill = UiFactory.Image(bar, "Fill", new Color(255, 176, 59), 9);
        track._fill = fill.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 18));
        return track;
    }

    public IReadOnlyList<int> Thresholds => _chests.ConvertAll(chest => chest.Threshold);

    /// <summary>Whether the chest of the threshold shows as claimed.</summary>
    public bool IsClaimed(int threshold) => _chests.Find(chest => chest.Threshold == threshold).Mark?.SceneObject.ActiveSelf ?? false;

    public void Show(DailyQuestResult period)
    {
        // At least 1, so a period with a maximum of 0 does not divide by zero.
        var max = Math.Max(1, period.maxPoint);
        // With 45 of 100 points the fill is 252 of 560 wide; points above the maximum stop at the
        // full width.
        _fill.sizeDelta = new Vector2(kWidth * Math.Clamp(period.point / (float)max, 0, 1), 18);
        foreach (var reward in period.dataReward)
        {
            // A reward whose code is not a whole number has no place on the bar and is skipped.
            if (!int.TryParse(reward.code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var threshold))
            {
                continue;
            }
            var chest = _chests.Find(each => each.Threshold == threshold);
            // Find returns a default tuple when nothing matches, so a null Box means this
            // threshold has no chest yet.
            if (chest.Box is null)
            {
                chest = AddChest(threshold, max);
            }
            // Reaching the threshold exactly is enough: at 60 points an unclaimed 60-point chest
            // is ready and an 80-point one stays locked.
            var ready = !reward.isClaim && period.point >= threshold;
            chest.Box.color = reward.isClaim ? s_claimed : ready ? s_ready : s_locked;
            chest.Mark.SceneObject.SetActive(reward.isClaim);
            chest.Clasp.SceneObject.SetActive(!reward.isClaim);
            chest.Button.interactable = ready;
        }
    }

    private (int, Image, Image, TextLabel, Button) AddChest(int threshold, int max)
    {
        // Half a chest is subtracted to centre the box on its point: threshold 40 of 100 gives 224
        // - 22 = 202.
        var x = kWidth * Math.Clamp(threshold / (float)max, 0, 1) - kChest / 2;
        var box = UiFactory.Image(this, "Chest " + threshold, s_locked, 8);
        box.RectTransform.At(new Vector2(0, 1), new Vector2(x, 0), new Vector2(kChest, 36));
        var lid = UiFactory.Image(box, "Lid", new Color(0, 0, 0, 70), 4);
        // The lid, clasp and mark ignore the pointer, so clicks on them reach the box that carries
        // the button.
        lid.raycastTarget = false;
        lid.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(kChest, 4));
        var clasp = UiFactory.Image(box, "Clasp", new Color(255, 240, 190), 3);
        clasp.raycastTarget = false;
        clasp.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -9), new Vector2(10, 12));
        var mark = UiFactory.Label(box, "✓", 24, Color.White);
        mark.bold = true;
        mark.raycastTarget = false;
        mark.RectTransform.Fill();
        var label = UiFactory.Label(this, threshold.ToString(CultureInfo.InvariantCulture), 18, UiLook.Default.Text);
        // Uses the chest's x and width, so the number sits centred under its 36-high box.
        label.RectTransform.At(new Vector2(0, 1), new Vector2(x, -46), new Vector2(kChest, 22));
        var button = box.SceneObject.AddComponent<Button>();
        button.targetGraphic = box;
        // The event is read at the click, so handlers added after the chest was made are called
        // too.
        button.Clicked += () => ChestClicked(threshold);
        var chest = (threshold, box, clasp, mark, button);
        _chests.Add(chest);
        return chest;
    }
}
