using Engine;
using Engine.UI;
using game.battle.hud;
using game.units.bosses;
using kolra.ui.popups;

namespace game.battle.modes.worldboss;

/// <summary>
/// The slot-machine popup before a round boss comes: once it has opened, its reel of boss cards spins for
/// <see cref="duration"/> seconds and stops on the round's boss, the chosen card lights up, and the popup closes a second
/// later. A spin that never reports its end still stops <see cref="duration"/> + 0.5 s after it started. A drawn boss
/// missing from the list is added to it, so the reel stops on the round's boss. Times are real time.
/// </summary>
public sealed class RandomBossPopup : BasePopup
{
    public const string kPopupName = "battle/random-boss";
    public const int kLeadRepeats = 4;
    public const float kCloseDelay = 1;
    public const float kFallbackMargin = 0.5f;

    public SceneObject? highlight;
    public UIBossRoller? uiBossRoller;
    public float duration = 2;
    public SoundPlayer? spinSfx;
    public SoundPlayer? pickSfx;
    public List<BossConfig> bosses = new();
    public BossConfig? bossConfig;

    private bool _scrollStarted;
    private float _closeTime;

    public bool ScrollStarted => _scrollStarted;

    /// <summary>Whether this world shows the roller: it has the in-match screen and the popup is registered.</summary>
    public static bool CanShow => UiSystem.Current is not null && PopupDatabase.Contains(kPopupName) && World.FindFirst<BattleHud>() is not null;

    /// <summary>Opens the popup at once, outside the queue, with the mode's boss list and the round's boss.</summary>
    public static RandomBossPopup? Show(List<BossConfig> bosses, BossConfig bossConfig) =>
        ShowWithParamsAndMethod<RandomBossPopup>(kPopupName, PopupShowMethod.NO_QUEUE, bosses, bossConfig);

    /// <summary>The item the reel stops on: the boss's place in the list, well past the start of the repeated list.</summary>
    public static int StopItem(int index, int count, int maxSize) => index + count * (maxSize - kLeadRepeats);

    public override void SetParams(object?[] parameters)
    {
        if (parameters is [List<BossConfig> list, ..])
        {
            bosses = list.ToList();
        }
        if (parameters is [_, BossConfig chosen, ..])
        {
            bossConfig = chosen;
        }
        if (bossConfig is { } boss && !bosses.Contains(boss))
        {
            bosses.Add(boss);
        }
    }

    /// <summary>Starts the spin towards the round's boss.</summary>
    public void ScrollRandom()
    {
        var roller = uiBossRoller;
        var maxSize = roller?.maxSize ?? 1;
        var item = StopItem(bossConfig is null ? 0 : Math.Max(0, bosses.IndexOf(bossConfig)), bosses.Count, maxSize);
        _scrollStarted = true;
        _closeTime = Time.RealtimeSinceStartup + duration + kFallbackMargin;
        spinSfx?.Play();
        if (roller is null)
        {
            return;
        }
        roller.ScrollTo(item, duration, progress =>
        {
            if (progress >= 1)
            {
                EndScroll();
            }
        });
    }

    /// <summary>The spin ends once: the chosen card lights up and the popup closes a second later.</summary>
    public void EndScroll()
    {
        if (!_scrollStarted)
        {
            return;
        }
        _scrollStarted = false;
        spinSfx?.Stop();
        pickSfx?.Play();
        highlight?.SetActive(true);
        Tweens.DelayedCall(kCloseDelay, Hide, ignoreTimeScale: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        highlight?.SetActive(false);
        uiBossRoller?.SetBosses(bosses);
    }

    protected override void OnShowDone()
    {
        base.OnShowDone();
        ScrollRandom();
    }

    protected override void Update()
    {
        if (_scrollStarted && Time.RealtimeSinceStartup >= _closeTime)
        {
            EndScroll();
        }
    }
}
