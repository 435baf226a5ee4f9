using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.broker;
using game.battle.hud.heroes;
using game.core;
using kolra.util;

namespace game.battle.modes.pvp;

/// <summary>
/// The opponent panel of a two-board match: the opponent's name, its deck cards and its active synergies, refreshed on
/// every opponent notification while the panel is active. Outside a two-board mode it stays as it was.
/// </summary>
public sealed class UIOpponent : Component, IScopeObserver
{
    public TextLabel? nameText;
    public UIIngameSynergyPanel? synergyPanel;
    public UIIngameMinifiedHero[] heroes = [];

    public CharacterController? opponent { get; private set; }

    protected override void OnEnable() => GameBroker.Subscribe(this, BattleScopes.Opponent);

    protected override void OnDisable() => GameBroker.Unsubscribe(this);

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (source is not GameManager { CurrentMode: BaseP2PGameMode { opponent: { } side } })
        {
            return;
        }
        opponent = side;
        if (nameText is not null)
        {
            nameText.text = side.PlayerName;
        }
        for (var i = 0; i < heroes.Length; i++)
        {
            heroes[i].SceneObject.SetActive(true);
            heroes[i].SetHeroDeck(side.Deck?.GetCardAt(i));
        }
        GameGlobals.OpponentDeckHeroes = side.Deck?.Heroes ?? [];
        synergyPanel?.SetTrackers(side.Synergies?.ActiveTrackers ?? []);
    }
}
