/*
 * Holds the references to a match screen's widgets and gives board heroes their overhead HUD.
 * BattleHudBuilder fills the fields while it assembles the canvas; the tutorial leaves some of
 * them null, so readers must check. LateUpdate passes the heroes of the listed boards to
 * AddHeroHud, which skips those already served.
 */
using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.hud.connection;
using game.battle.hud.heroes;
using game.battle.modes.pvp;
using game.battle.modes.tutorial;
using game.battle.modes.worldboss;
using game.units.heroes;

namespace game.battle.hud;

/// <summary>The widgets of one in-match screen, as <see cref="BattleHudBuilder"/> made them.</summary>
public sealed class BattleHud : Component
{
    public HUDController? units;
    public RectTransform? heroHudTemplate;
    public UIHeart? hearts;
    public UIGameTime? clock;
    public UIWave? wave;
    public UIBossInfo? bossInfo;
    public UIMaxSlot? slots;
    public UISurrenderButton? surrender;
    public UIInGameDeck? deck;
    public BuyRandomButton? buy;
    public BuyRandomButtonTutorial? tutorialBuy;
    public UIIngameGold? gold;
    public UICoinEarnIngameManager? coins;
    public UIWeakConnection? weakConnection;
    public UILatencyText? latency;
    public HeroStatsContainer? damageMeter;
    public UIOpponent? opponent;
    public IngameView? view;

    /// <summary>
    /// Empty while there is no deck bar, so callers can loop without a null check.
    /// </summary>
    public IReadOnlyList<UIIngameHero> Cards => deck?.HeroButtons ?? [];

    /// <summary>The boards whose heroes get a HUD element over them.</summary>
    public List<CharacterController> boards = new();

    protected override void LateUpdate()
    {
        foreach (var board in boards)
        {
            foreach (var hero in board.Heroes)
            {
                AddHeroHud(hero);
            }
        }
    }

    public void AddHeroHud(HeroController hero)
    {
        // The same hero comes by on each pass, so an existing HUDHero ends the call; while the
        // template is missing, nothing is added.
        if (hero.GetComponentInChildren<HUDHero>() is not null || heroHudTemplate is null)
        {
            return;
        }
        var anchor = hero.SceneObject.AddChild("HUD");
        anchor.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.6f, 0);
        // Kept inactive until the template is assigned, so HUDHero does not become active without
        // one.
        anchor.SetActive(false);
        anchor.AddComponent<HUDHero>().template = heroHudTemplate;
        anchor.SetActive(true);
    }
}
