using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data;
using kolra.data.definitions;
using kolra.ui;
using kolra.ui.meta.rewards;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;
using Range = kolra.data.Range;

namespace kolra.meta.progress.roads;

/// <summary>
/// The compact bar of one stat progress road: on an accumulating road the progress stat within the current level's
/// range (on a level change it fills or empties, then after the bar's animation time jumps into the new range and
/// runs to the progress, the label taking the new level), an optional second bar for the buffered stat, evenly spaced
/// lines for the linked steps of the level with a cursor on the next one, and the free reward of the next step.
/// It follows the road's stats while <see cref="autoUpdate"/> is set and stops following them when destroyed.
/// </summary>
public class UIUserProgressor : Component, IScopeObserver
{
    public UserStatId stat = new(-1);
    public TextLabel? target;
    public string prefix = string.Empty;
    public string suffix = string.Empty;
    public bool autoUpdate = true;
    public ProgressAnimator? progressor;
    public RectTransform? lineContainer;
    public RectTransform? cursor;
    public Image? targetImage;
    public UIRewardDetail? rewards;
    public ProgressAnimator? bufferProgressor;

    private StatProgressGroupDetail? _progressGroup;
    private int _lastValue;
    private bool _useBuffer;
    private int _bufferStat = -1;
    private bool _subscribed;
    private string? _targetValue;

    public void UpdateProgress()
    {
        if (_progressGroup is null)
        {
            return;
        }
        if (_progressGroup.accumulatable)
        {
            UpdateAccumulatedProgress();
        }
        UpdateReward();
    }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (autoUpdate)
        {
            UpdateProgress();
        }
    }

    public static void SetRange(ProgressAnimator progressor, Range range, float value)
    {
        progressor.maxValue = range.max;
        progressor.minValue = range.min;
        progressor.AnimateTo(value);
    }

    public void SetTargetText(string text)
    {
        _targetValue = text;
        if (target is not null)
        {
            target.text = Translated(prefix) + text + Translated(suffix);
        }
    }

    public void UpdateAccumulatedProgress()
    {
        if (_progressGroup is not { } road || progressor is null)
        {
            return;
        }
        var level = Stat(road.statId);
        if (level == _lastValue)
        {
            progressor.AnimateTo(Stat(road.progressId));
            UpdateLines();
            if (_useBuffer)
            {
                bufferProgressor!.AnimateTo(Stat(_bufferStat));
            }
            return;
        }
        var rose = level > _lastValue;
        progressor.AnimateTo(rose ? progressor.maxValue : progressor.minValue);
        _lastValue = level;
        Tweens.DelayedCall(progressor.duration, () => EnterLevel(road, rose), ignoreTimeScale: true).SetTarget(this);
    }

    public void UpdateReward()
    {
        if (rewards is null || _progressGroup is not { } road)
        {
            return;
        }
        var picked = road.type == ProgressType.Active
            ? road.progresses.Find(step => step.requireValue > Stat(road.statId))
            : PassiveNext(road);
        if (picked is not null)
        {
            rewards.SetData(picked.reward);
        }
    }

    public void UpdateLines()
    {
        if (lineContainer is null || _progressGroup is not { } road)
        {
            return;
        }
        var value = _useBuffer ? Stat(_bufferStat) : Stat(road.progressId);
        var lines = lineContainer.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Where(line => !ReferenceEquals(line, lineContainer)).ToList();
        foreach (var line in lines)
        {
            line.SceneObject.SetActive(false);
        }
        var steps = road.FindLinkedProgresses(_lastValue) ?? [];
        var next = steps.Find(step => step.requireValue > value);
        var vertical = targetImage?.fillMethod == FillMethod.Vertical;
        var rect = lineContainer.rect;
        for (var c = 1; c < steps.Count; c++)
        {
            if (c >= lines.Count)
            {
                lines.Add(World.Instantiate(lines[0], lineContainer.Transform));
            }
            var line = lines[c];
            line.SceneObject.SetActive(true);
            var share = c / (float)steps.Count;
            line.anchoredPosition = vertical ? new Vector2(0, rect.Y + share * rect.Height) : new Vector2(rect.X + share * rect.Width, 0);
            if (ReferenceEquals(steps[c], next) && cursor is not null)
            {
                cursor.anchoredPosition = line.anchoredPosition;
            }
        }
        if (cursor is not null && next is null)
        {
            cursor.anchoredPosition = vertical ? new Vector2(0, rect.Y + rect.Height) : new Vector2(rect.X + rect.Width, 0);
        }
    }

    protected override void Start()
    {
        if (stat.id == -1)
        {
            return;
        }
        _lastValue = Stat(stat.id);
        _progressGroup = StatProgressAsset.Ins?.FindGroupByStat(stat.id);
        if (_progressGroup is not { } road || progressor is null)
        {
            return;
        }
        var range = road.GetRange(_lastValue);
        SetRange(progressor, range, _lastValue);
        _bufferStat = road.type == ProgressType.Active ? road.bufferedStatId : road.bufferedProgressId;
        _useBuffer = _bufferStat != -1 && bufferProgressor is not null;
        if (_useBuffer)
        {
            SetRange(bufferProgressor!, range, Stat(_bufferStat));
        }
        if (!autoUpdate)
        {
            UpdateProgress();
        }
        UserData.Ins.Subscribe(this, UserData.StatScope(road.statId), UserData.StatScope(road.progressId));
        Localization.LanguageChanged += TranslateTargetAgain;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (_subscribed)
        {
            LocalData.Get<UserData>()?.Unsubscribe(this);
            Localization.LanguageChanged -= TranslateTargetAgain;
        }
    }

    /// <summary>The language changed: the target text shows its prefix and suffix in the new language.</summary>
    private void TranslateTargetAgain()
    {
        if (_targetValue is not null)
        {
            SetTargetText(_targetValue);
        }
    }

    private static int Stat(int id) => UserData.Stat(id).AsInt;

    private static string Translated(string key) => key.Length == 0 ? key : TextHelpers.Translate(key, false);

    /// <summary>After a level change: the bar jumps into the new level's range and runs to the progress it holds now.</summary>
    private void EnterLevel(StatProgressGroupDetail road, bool rose)
    {
        var range = road.GetRange(_lastValue);
        progressor!.SetValue(rose ? range.min : range.max);
        SetRange(progressor, range, Stat(road.progressId));
        SetTargetText(_lastValue.ToString(CultureInfo.InvariantCulture));
        UpdateLines();
        if (_useBuffer)
        {
            SetRange(bufferProgressor!, range, Stat(_bufferStat));
        }
    }

    /// <summary>The next step of a passive road: by its need on an accumulating road, else by its level.</summary>
    private ProgressDetail? PassiveNext(StatProgressGroupDetail road)
    {
        var steps = road.linkedProgress ? road.FindLinkedProgresses(_lastValue) ?? [] : road.progresses;
        if (road.accumulatable)
        {
            var v = Stat(_useBuffer ? _bufferStat : road.progressId);
            return steps.Find(step => step.requireValue > v);
        }
        var level = Stat(road.statId);
        return steps.Find(step => step.statValue > level);
    }
}
