using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game_service;
using kolra.ui.overlays;

namespace game.lobby.view;

/// <summary>
/// The account experience drawer: slides in when experience is gained, with the level, a bar of the experience inside
/// the level and the total against the next level's total, or the level-up notice once the gain reaches the next
/// level. A gain from hero upgrades always opens it; an experience reward only when it completes the level. A gain
/// while it is open only updates the values it shows at its next opening.
/// </summary>
public sealed class UIUserLevelDrawer : BaseDrawer
{
    public const string kDrawerName = "UserLevel";
    public const string kMaxPrefix = "/ ";
    public const string kMissingDrawer = "No drawer named \"" + kDrawerName + "\" shows the account experience.";

    public TextLabel? titleValueText;
    public Slider? progressor;
    public SceneObject? levelUpText;
    public SceneObject? levelTitleContainer;
    public TextLabel? valueText;
    public TextLabel? maxText;

    /// <summary>The last gain: its path, the level's cumulative experience, the total after it, the next level's total and the level.</summary>
    public static Gain Last
    {
        get => World.Require().State<LastGain>().gain;
        private set => World.Require().State<LastGain>().gain = value;
    }

    /// <summary>Makes the drawer the handler of the broker's two experience hooks; running it again changes nothing.</summary>
    public static void Init()
    {
        GameBroker.onUserLevelUpdate -= OnUpgradeExp;
        GameBroker.onUserLevelUpdate += OnUpgradeExp;
        GameBroker.onUserLevelUp -= OnRewardExp;
        GameBroker.onUserLevelUp += OnRewardExp;
    }

    /// <summary>Notes a gain of <paramref name="experience"/> not yet added to the level record, and opens the drawer when it should show.</summary>
    private static void OnGain(int experience, bool rewardPath)
    {
        if (GameService.UserLevelData is not { } data)
        {
            return;
        }
        var level = data.level;
        var start = (int)GameGlobals.TotalExperienceForLevel(level);
        var gain = new Gain(rewardPath, start, experience + start + data.experience, (int)GameGlobals.TotalExperienceForLevel(level + 1), level);
        Last = gain;
        if (UiSystem.Require().Views.Find(kDrawerName) is not UiDrawer drawer)
        {
            Log.Warning(kMissingDrawer);
            return;
        }
        if (!drawer.IsOpen && (!rewardPath || gain.LevelReached))
        {
            drawer.Open();
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var gain = Last;
        levelTitleContainer?.SetActive(true);
        progressor?.SceneObject.SetActive(!gain.RewardPath);
        levelUpText?.SetActive(gain.RewardPath);
        if (titleValueText is not null)
        {
            titleValueText.text = gain.Level.ToString(CultureInfo.InvariantCulture);
        }
        if (progressor is not null)
        {
            progressor.minValue = 0;
            progressor.maxValue = gain.Next - gain.Base;
            progressor.value = gain.Current - gain.Base;
        }
        if (valueText is not null)
        {
            valueText.text = gain.Current.ToString(CultureInfo.InvariantCulture);
        }
        if (maxText is not null)
        {
            maxText.text = kMaxPrefix + gain.Next.ToString(CultureInfo.InvariantCulture);
        }
        if (gain.LevelReached)
        {
            levelTitleContainer?.SetActive(false);
            progressor?.SceneObject.SetActive(false);
            levelUpText?.SetActive(true);
            if (progressor is not null)
            {
                progressor.value = gain.Current - gain.Next;
            }
        }
    }

    protected override void OnOpenFinished()
    {
        base.OnOpenFinished();
        if (progressor is not null)
        {
            var gain = Last;
            progressor.value = gain.LevelReached ? gain.Current - gain.Next : gain.Current - gain.Base;
        }
    }

    private static void OnUpgradeExp(int experience) => OnGain(experience, false);

    private static void OnRewardExp(int experience) => OnGain(experience, true);

    /// <summary>One gain of account experience, in cumulative experience from level 1.</summary>
    public readonly record struct Gain(bool RewardPath, int Base, int Current, int Next, int Level)
    {
        public bool LevelReached => Current >= Next;
    }

    private sealed class LastGain
    {
        public Gain gain;
    }
}
