using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;

namespace game.battle.modes.worldboss;

/// <summary>
/// The stage panel of a world boss run: the round, the score shown in hundreds, the fill bars of the mob, spell and
/// gauge stages and a marker on the current stage's icon. The wave controller reaches the panel last created in the
/// world through the world's three actions.
/// </summary>
public sealed class UIWorldBossInfo : Component
{
    public const int kScoreDivisor = 100;

    public TextLabel? roundTxt;
    public TextLabel? scoreTxt;
    public Image[] progressPhase = [];
    public Image[] progressImg = [];
    public RectTransform? currentPhase;

    public static Action<int, long> OnUpdateScore
    {
        get => State.onUpdateScore;
        set => State.onUpdateScore = value;
    }

    public static Action<WorldBossStage, float> OnUpdateProgress
    {
        get => State.onUpdateProgress;
        set => State.onUpdateProgress = value;
    }

    public static Action<WorldBossStage> OnActivePhase
    {
        get => State.onActivePhase;
        set => State.onActivePhase = value;
    }

    private static WorldState State => World.Require().State<WorldState>();

    public void UpdateScore(int round, long score)
    {
        if (roundTxt is not null)
        {
            roundTxt.text = round.ToString(CultureInfo.InvariantCulture);
        }
        if (scoreTxt is not null)
        {
            scoreTxt.text = (score / kScoreDivisor).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The bars before the stage are full, the stage's own shows the progress, the later ones are empty; other stages change nothing.</summary>
    public void UpdateProgress(WorldBossStage stage, float progress)
    {
        (float Mob, float Spell, float Gauge)? fills = stage switch
        {
            WorldBossStage.Mob => (progress, 0, 0),
            WorldBossStage.Spell => (1, progress, 0),
            WorldBossStage.Gauge => (1, 1, progress),
            _ => null,
        };
        if (fills is not { } bars)
        {
            return;
        }
        SetFill(0, bars.Mob);
        SetFill(1, bars.Spell);
        SetFill(2, bars.Gauge);
    }

    /// <summary>The marker moves onto the stage's icon; for a stage without an icon it stays under its parent, at its origin.</summary>
    public void SetHighlight(WorldBossStage stage)
    {
        if (currentPhase is not { } marker)
        {
            return;
        }
        var index = stage switch
        {
            WorldBossStage.Mob => 0,
            WorldBossStage.Spell => 1,
            WorldBossStage.Gauge => 2,
            WorldBossStage.Skill => 3,
            _ => -1,
        };
        if (index >= 0 && index < progressImg.Length)
        {
            marker.Transform.SetParent(progressImg[index].Transform, worldPositionStays: false);
        }
        marker.Transform.LocalPosition = Vector3.Zero;
        marker.SceneObject.SetActive(true);
    }

    /// <summary>The button of the spells in force.</summary>
    public void OpenSpellInfo() => CardSpellInfoPopup.Show();

    protected override void Awake()
    {
        OnUpdateScore = UpdateScore;
        OnUpdateProgress = UpdateProgress;
        OnActivePhase = SetHighlight;
    }

    protected override void OnEnable() => UpdateScore(1, 0);

    protected override void OnDisable()
    {
        for (var i = 0; i < progressPhase.Length; i++)
        {
            SetFill(i, 0);
        }
        currentPhase?.SceneObject.SetActive(false);
    }

    private void SetFill(int index, float fill)
    {
        if (index < progressPhase.Length)
        {
            progressPhase[index].fillAmount = fill;
        }
    }

    private sealed class WorldState
    {
        public Action<int, long> onUpdateScore = static (_, _) => { };
        public Action<WorldBossStage, float> onUpdateProgress = static (_, _) => { };
        public Action<WorldBossStage> onActivePhase = static _ => { };
    }
}
