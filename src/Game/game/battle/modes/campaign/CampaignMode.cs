using Engine;
using game.battle.board;
using game.battle.waves;
using game.lobby.campaign;
using game.units;
using kolra.data;
using kolra.ui.helpers;
using kolra.util;

namespace game.battle.modes.campaign;

/// <summary>
/// The campaign: one map's board, loaded from the map's board template under <see cref="campaignNode"/>, defended
/// against the map's scripted waves without a round time limit. Kills credited to the board pay the map's kill gold
/// (a mini boss or a boss its own gold). The level is won once nothing of it is still to come and the board is
/// empty, and lost as soon as one mob reaches the end of a road; it ends once, and later board events change nothing.
/// </summary>
public sealed class CampaignMode : BaseGameMode
{
    /// <summary>Parent of the loaded map board; the mode's own object when unset.</summary>
    public Transform? campaignNode;

    /// <summary>Run when the level is won; the battle root sets it.</summary>
    public Action onCampaignCompleted = static () => { };

    /// <summary>Gold paid for an ordinary kill: the map's <see cref="GameModeConfig.goldPerRoundAdd"/>.</summary>
    public ProtectedInt killGold;

    public CampaignMapConfig? MapConfig { get; set; }

    public CampaignController? Board { get; set; }

    public CampaignConfig? CampaignConfig { get; set; }

    public CampaignWaveController? CampaignWaves => WaveController as CampaignWaveController;

    /// <summary>The level was won or lost; set until the next level is prepared.</summary>
    public bool IsOver { get; private set; }

    private Transform Node => campaignNode ?? Transform;

    /// <summary>
    /// Replaces the loaded board by the map's: the old one and its wave controller go, the map's board template is
    /// built under <see cref="campaignNode"/> and becomes the battle root's and the mode's board, dressed in the
    /// campaign's slot and ground pictures (a board without a road container keeps its pieces' default skins), with a
    /// new wave controller for the map. Fails, leaving no board, when the template does not load.
    /// </summary>
    public async Task LoadCampaign(CampaignMapConfig map)
    {
        TransformHelpers.DestroyChildren(Node);
        Board = null;
        mainCharacter = null;
        WaveController = null;
        MapConfig = map;
        CampaignConfig = GameCampaignConfig.Ins?.FindCampaign(map.campaignId);
        var template = await AddressableLoader.GetOrLoadAsync<CampaignBoardTemplate>(map.boardTemplate)
            ?? throw new InvalidDataException($"The board template \"{map.boardTemplate.key}\" of campaign map {map.id} did not load.");
        var board = Board = CampaignBoardBuilder.Build(template, Node);
        mainCharacter = board;
        if (GameManager is { } root)
        {
            root.MainCharacter = board;
        }
        killGold = map.gameModeConfig.goldPerRoundAdd;
        board.Dress(CampaignConfig);
        WaveController = CreateWaveController();
    }

    public override void Clear() => mainCharacter?.Clear();

    protected override void OnRoundEnding()
    {
    }

    protected override void OnRoundTimeUp()
    {
    }

    /// <summary>The campaign wave controller of the loaded map and board; none before a map is loaded.</summary>
    protected override BaseWaveController? CreateWaveController() =>
        MapConfig is { } map && Board is { } board ? new CampaignWaveController(map.gameModeConfig, board, map) : null;

    public override void Prepare()
    {
        IsOver = false;
        base.Prepare();
    }

    /// <summary>The level starts and its boss is scheduled.</summary>
    public override void StartPlay()
    {
        base.StartPlay();
        CampaignWaves?.ScheduleBoss();
    }

    /// <summary>
    /// A kill credited to the board pays a mini boss's or a boss's own gold, any other mob's <see cref="killGold"/>, and
    /// counts; credited or not, it wins the level when nothing of it is still to come and the board is empty.
    /// </summary>
    public override void OnMobDead(CharacterController board, MobController mob)
    {
        if (IsOver)
        {
            return;
        }
        if (mob.LastHitSide == board)
        {
            var ownGold = mob.IsBoss || mob is HeroMobController { IsMiniBoss: true };
            board.AddGold(ownGold ? mob.GoldReward : killGold);
            board.kills += 1;
        }
        if (mainCharacter is { Mobs.Count: 0 } && CampaignWaves is { LevelSpawned: true })
        {
            IsOver = true;
            onCampaignCompleted();
        }
    }

    /// <summary>One mob at the end of a road loses the level: the board's defeat follows at once.</summary>
    public override void OnMobReachedEnd(CharacterController board, MobController mob)
    {
        if (!IsOver)
        {
            board.Lose();
        }
    }

    /// <summary>The level is lost (<see cref="BaseGameMode.onCharacterLose"/>) and every sound stops.</summary>
    public override void OnSideLost(CharacterController board)
    {
        if (IsOver)
        {
            return;
        }
        IsOver = true;
        base.OnSideLost(board);
        Audio.StopAll();
    }
}
