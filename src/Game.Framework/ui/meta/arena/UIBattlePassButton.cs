using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.meta.rewards;
using kolra.ui.sound;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.arena;

/// <summary>
/// The lobby's entry to the battle pass: the level, the EXP bar of the level in progress and a badge while a level
/// reward can be claimed. With a token collect handler, the button keeps showing what it showed when it was last
/// hidden until the first token arrives, then fills the bar level by level up to the pass's state, one second per
/// fill with the sound; one such animation per showing of the button.
/// </summary>
public class UIBattlePassButton : Component, IScopeObserver
{
    public const float kTweenSeconds = 1f;

    public TextLabel? levelText;
    public UIProgress? progress;
    public SceneObject? highlightNode;
    public SoundyPlayer? animSfx;
    public CollectStatHandler? tokenCollect;

    public bool playingAnim;
    public int lastEXP = -1;
    public int lastLevel = -1;
    public int lastRequire = -1;

    private Tween? _tween;

    public static UserArena Arena => UserArena.Ins;

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var arena = Arena;
        if (lastLevel == -1 || tokenCollect is null)
        {
            (lastEXP, lastLevel, lastRequire) = (arena.EXP, arena.Level, arena.Require);
            ShowLevel(arena.Level);
            ShowProgress(arena.EXP, arena.Require);
            ShowBadge(arena);
            return;
        }
        ShowBadge(arena);
        DisplayLastValue();
    }

    public void DisplayLastValue()
    {
        ShowLevel(lastLevel);
        ShowProgress(lastEXP, lastRequire);
    }

    /// <summary>Fills the bar from the recorded values towards the pass's state; nothing while it plays or while the button is hidden.</summary>
    public void PlayAnim()
    {
        if (playingAnim || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        playingAnim = true;
        var arena = Arena;
        TweenEXP(lastEXP, lastLevel < arena.Level ? lastRequire : arena.EXP, lastRequire, lastLevel);
    }

    public void TweenEXP(int fromEXP, int toEXP, int require, int currentLevel)
    {
        animSfx?.Play();
        _tween = Tweens.Float(fromEXP, toEXP, kTweenSeconds, value => ShowProgress((int)MathF.Round(value), require))
            .OnComplete(() => OnTweenDone(currentLevel));
    }

    protected override void Awake()
    {
        if (tokenCollect is not null)
        {
            tokenCollect.OnStart += OnCollectStart;
            tokenCollect.OnProcess += OnCollectProccess;
        }
    }

    protected override void Start()
    {
        Arena.Subscribe(this);
        playingAnim = false;
    }

    protected override void OnDisable()
    {
        if (LocalData.Get<UserArena>() is { } arena)
        {
            (lastEXP, lastLevel, lastRequire) = (arena.EXP, arena.Level, arena.Require);
        }
        playingAnim = false;
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        LocalData.Get<UserArena>()?.Unsubscribe(this);
    }

    private void OnCollectStart() => DisplayLastValue();

    private void OnCollectProccess(int count, float percent)
    {
        if (count == 1)
        {
            PlayAnim();
        }
    }

    private void OnTweenDone(int currentLevel)
    {
        _tween = null;
        var arena = Arena;
        if (currentLevel >= arena.Level)
        {
            return;
        }
        currentLevel += 1;
        var require = ArenaAsset.Ins?.FindLevel(currentLevel)?.requireValue ?? arena.Require;
        ShowLevel(arena.Level);
        TweenEXP(0, currentLevel < arena.Level ? require : arena.EXP, require, currentLevel);
    }

    private void ShowLevel(int level)
    {
        if (levelText is not null)
        {
            levelText.text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowProgress(int exp, int require) => progress?.SetProgress(exp, Math.Max(1, require), 0);

    private void ShowBadge(UserArena arena) => highlightNode?.SetActive(arena.HaveRewardCanClaim);
}
