using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.modes.challenge;
using game.core;
using game.heroes;
using kolra.ui.lists;

namespace game.social.challenge;

/// <summary>
/// One open room of the challenge list: its host, deck mode, currency, the reward the winner takes and the part of
/// the stakes that burns, the room's heroes and a join button. A room that already holds two players is not shown.
/// A click on a hero asks for that hero's card detail.
/// </summary>
public sealed class UIChallengeRoom : BaseUIData<ChallengeRoomData>
{
    public SceneObject normalNode = null!;
    public SceneObject randomNode = null!;
    public TextLabel hostNameText = null!;
    public TextLabel rewardText = null!;
    public TextLabel burnText = null!;
    public SceneObject[] igcNodes = [];
    public SceneObject[] ecgcNodes = [];
    public List<HeroIcon> icons = new();
    public List<Button> heroButtons = new();
    public Button joinButton = null!;
    public ChallengeRoomData? roomData;

    /// <summary>Runs a join of the shown room; the challenge page sets it.</summary>
    public Action<ChallengeRoomData>? onJoin;

    protected override void Awake()
    {
        joinButton.Clicked += JoinRoomClick;
        for (var i = 0; i < heroButtons.Count; i++)
        {
            var index = i;
            heroButtons[i].Clicked += () => ShowHeroDetailClick(index);
        }
    }

    public override void SetData(ChallengeRoomData room)
    {
        roomData = room;
        SceneObject.SetActive(room.players.Count < 2);
        normalNode.SetActive(room.deckMode == DeckMode.Normal);
        randomNode.SetActive(room.deckMode == DeckMode.Random);
        hostNameText.text = room.hostName ?? string.Empty;
        var reward = ChallengeLobbyState.RewardForBet(room.bet);
        rewardText.text = reward.ToString(CultureInfo.InvariantCulture);
        burnText.text = (2 * room.bet - reward).ToString(CultureInfo.InvariantCulture);
        foreach (var node in igcNodes)
        {
            node.SetActive(room.betCurrency == BetCurrency.IGC);
        }
        foreach (var node in ecgcNodes)
        {
            node.SetActive(room.betCurrency == BetCurrency.eCGC);
        }
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].SceneObject.SetActive(i < room.roomHeroes.Count);
            if (i < room.roomHeroes.Count)
            {
                icons[i].Show(room.roomHeroes[i]);
            }
        }
    }

    public void JoinRoomClick()
    {
        if (roomData is { } room)
        {
            onJoin?.Invoke(room);
        }
    }

    /// <summary>Asks for the card detail of the room's hero at the index.</summary>
    public void ShowHeroDetailClick(int index)
    {
        if (roomData is { } room && index < room.roomHeroes.Count)
        {
            GameGlobals.RequestHeroDetail(room.roomHeroes[index]);
        }
    }
}
