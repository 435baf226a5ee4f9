using Engine;
using game.battle.board;
using game.battle.hud;
using game.core;
using game.effects.spells;
using kolra;
using kolra.ui.popups;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss spell pick: a popup offering, on its cards, distinct spells drawn from the board's seeded source
/// among the configured ones, without the event heroes' spells (outside unique mode), the first-pick exclusions when
/// asked, star and level spells no hero or card can use any more, and the once-use spells already picked in the run.
/// A card with no candidate left is hidden. A pick grants exactly one spell: the tapped card's, or the first card's
/// when the popup closes without a tap; with no card offered it grants nothing. The pick's state belongs to the world.
/// </summary>
public sealed class SpellCardSelectWorldBossPopup : BasePopup
{
    public const string kPopupName = "battle/world-boss-pick";
    public const float kPickSeconds = 10;
    public const int kTopGrade = 6;
    public const int kTopLevel = 6;

    public UIWorldBossSpell[] uiSpell = [];
    public UICountdown? countdown;

    public static bool isUniqueActive => State.isUniqueActive;

    public static SpellCardSelectWorldBossPopup? popup => State.popup;

    public static CharacterController? mc => State.mc;

    public static bool excludeFirst => State.excludeFirst;

    public static IReadOnlyList<WorldBossSpellConfig> specialSpell => State.specialSpell;

    /// <summary>Run when a card is tapped.</summary>
    public static Action OnChooseSkill
    {
        get => State.onChooseSkill;
        set => State.onChooseSkill = value;
    }

    /// <summary>A card was tapped in the current pick; setting it true runs <see cref="OnChooseSkill"/>.</summary>
    public static bool IsChooseSpell
    {
        get => State.isChooseSpell;
        set
        {
            State.isChooseSpell = value;
            if (value)
            {
                State.onChooseSkill();
            }
        }
    }

    public static bool IsChooseSpellWithoutEvent
    {
        get => State.isChooseSpell;
        set => State.isChooseSpell = value;
    }

    /// <summary>The cards showing a spell in the current pick, in order.</summary>
    public IEnumerable<UIWorldBossSpell> OfferedCards => uiSpell.Where(card => card.SceneObject.ActiveSelf && card.spell is not null);

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Opens a pick for the board at once, outside the popup queue.</summary>
    public static SpellCardSelectWorldBossPopup? Show(bool isUnique, CharacterController board, bool excludeFirst)
    {
        State.isUniqueActive = isUnique;
        State.mc = board;
        State.excludeFirst = excludeFirst;
        return State.popup = Show<SpellCardSelectWorldBossPopup>(kPopupName, PopupShowMethod.NO_QUEUE);
    }

    /// <summary>Closes the open pick, once.</summary>
    public static void HidePopup()
    {
        if (State.popup is not { } shown)
        {
            return;
        }
        State.popup = null;
        if (shown.IsAlive() && shown.SceneObject.ActiveInHierarchy)
        {
            shown.Hide();
        }
    }

    public static void AddSpecialRemove(WorldBossSpellConfig spell) => State.specialSpell.Add(spell);

    public static void RemoveSpecialSpell() => State.specialSpell.Clear();

    /// <summary>True once per pick: the first spell granted in it; false for any later one.</summary>
    public static bool TryTakeGrant()
    {
        if (State.granted)
        {
            return false;
        }
        State.granted = true;
        return true;
    }

    /// <summary>The spells a pick for the board may offer now.</summary>
    public static List<WorldBossSpellConfig> Candidates(WorldBossModeConfig config, CharacterController board, bool isUnique, bool withoutFirstExcluded)
    {
        var candidates = new List<WorldBossSpellConfig>(config.worldBossSpellConfig);
        if (!isUnique)
        {
            candidates.RemoveAll(spell => spell.isUnique);
        }
        if (withoutFirstExcluded)
        {
            candidates.RemoveAll(spell => spell.excludeFirst);
        }
        if (!board.Heroes.Any(hero => hero.Grade < kTopGrade))
        {
            candidates.RemoveAll(spell => WorldBossSpells.HasEffect(spell, SpellType.WB_StarInc));
        }
        if (board.Deck is not { } deck || !deck.Heroes.Any(card => card.Level < kTopLevel))
        {
            candidates.RemoveAll(spell => WorldBossSpells.HasEffect(spell, SpellType.WB_LevelInc));
        }
        candidates.RemoveAll(State.specialSpell.Contains);
        return candidates;
    }

    protected override void OnShow()
    {
        base.OnShow();
        countdown?.StartCountdown(kPickSeconds);
        IsChooseSpellWithoutEvent = false;
        State.granted = false;
        var board = State.mc;
        var candidates = board is null || GameConfig.Ins is not { } config
            ? new List<WorldBossSpellConfig>()
            : Candidates(config.worldBossMode, board, State.isUniqueActive, State.excludeFirst);
        foreach (var card in uiSpell)
        {
            var offered = candidates.Count > 0;
            card.spell = null;
            if (offered)
            {
                var index = board!.Random.Range(0, candidates.Count);
                card.SetUp(candidates[index]);
                candidates.RemoveAt(index);
            }
            card.SceneObject.SetActive(offered);
        }
    }

    /// <summary>Closing without a tap grants the first offered card's spell.</summary>
    protected override void OnWillHide()
    {
        base.OnWillHide();
        if (State.popup == this)
        {
            State.popup = null;
        }
        if (!IsChooseSpell && OfferedCards.FirstOrDefault() is { } first)
        {
            first.ActiveSpellTimeout();
        }
    }

    private sealed class WorldState
    {
        public readonly List<WorldBossSpellConfig> specialSpell = new();
        public bool isUniqueActive;
        public SpellCardSelectWorldBossPopup? popup;
        public bool isChooseSpell;
        public bool granted;
        public CharacterController? mc;
        public bool excludeFirst;
        public Action onChooseSkill = static () => { };
    }
}
