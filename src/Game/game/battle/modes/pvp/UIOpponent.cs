using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.broker;
using game.battle.hud.heroes;
using game.core;
using game.social.ranking;
using kolra.util;

namespace game.battle.modes.pvp;

/// <summary>
/// The opponent panel of a two-board match: the opponent's name, its deck cards and its active synergies, refreshed on
/// every opponent notification while the panel is active. Outside a two-board mode it stays as it was. A press on the
/// name opens the opponent's rank tooltip.
/// </summary>
public sealed class UIOpponent : Component, IScopeObserver
{
    public TextLabel? nameText;
    public UIIngameSynergyPanel? synergyPanel;
    public UIIngameMinifiedHero[] heroes = [];

    public CharacterController? opponent { get; private set; }

    /// <summary>Opens the rank tooltip at the name with the opponent's rank points and medal; nothing before an opponent is known.</summary>
    public OpponentRankTooltip? ShowRankPoint() =>
        opponent is { } side && nameText is not null ? OpponentRankTooltip.Show(nameText.Transform, side.rankingPoints, side.medal) : null;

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
