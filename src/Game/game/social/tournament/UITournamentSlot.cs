using System.Globalization;
using Engine;
using Engine.UI;
using game.heroes;
using game.heroes.cards;

namespace game.social.tournament;

/// <summary>One place of a tournament lobby room: the player's name, rank points and heroes (a question mark for each hero a random lobby keeps hidden), or an empty place.</summary>
public sealed class UITournamentSlot : Component
{
    public const string kRandomHero = "?";

    public TextLabel nameText = null!;
    public TextLabel rpText = null!;
    public SceneObject fullNode = null!;
    public SceneObject emptyNode = null!;
    public List<HeroIcon> heroes = [];

    public void SetEmpty()
    {
        emptyNode.SetActive(true);
        fullNode.SetActive(false);
    }

    public void Setup(LobbyPlayer player)
    {
        emptyNode.SetActive(false);
        fullNode.SetActive(true);
        nameText.text = player.nickName;
        rpText.text = player.rankPoints.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < heroes.Count; i++)
        {
            if (i < player.heroes.Count)
            {
                heroes[i].Show(player.heroes[i]);
            }
            else
            {
                heroes[i].Show((Hero?)null);
                heroes[i].initials.text = kRandomHero;
            }
        }
    }
}
