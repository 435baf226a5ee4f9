using Engine;
using Engine.UI;
using game.battle.modes.worldboss;
using kolra.ui.popups;

namespace game.battle.hud.heroes;

/// <summary>
/// The list of the world boss spells in force in this world's match: each shown row takes one spell in order, the
/// rows beyond the spells are hidden, and spells beyond the rows are not shown. The list and the popup last opened
/// belong to the world.
/// </summary>
public sealed class CardSpellInfoPopup : BasePopup
{
    public const string kPopupName = "battle/world-boss-spells";

    public UIWorldBossSpell[] uiSpells = [];
    public Button? closeButton;

    public static IReadOnlyList<WorldBossSpellConfig> spells => State.spells;

    public static CardSpellInfoPopup? instance
    {
        get => State.instance;
        private set => State.instance = value;
    }

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Opens the popup at once, outside the queue, and keeps it.</summary>
    public static CardSpellInfoPopup? Show() => instance = Show<CardSpellInfoPopup>(kPopupName, PopupShowMethod.NO_QUEUE);

    /// <summary>Hides the popup last opened when it is still shown.</summary>
    public static void HideIfShown()
    {
        if (instance is { } shown && shown.IsAlive() && shown.SceneObject.ActiveInHierarchy)
        {
            shown.Hide();
        }
    }

    public static void AddSpell(WorldBossSpellConfig spell) => State.spells.Add(spell);

    public static void AddSpells(IEnumerable<WorldBossSpellConfig> added) => State.spells.AddRange(added);

    public static void ClearSpells() => State.spells.Clear();

    /// <summary>The close button hides this popup.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        for (var i = 0; i < uiSpells.Length; i++)
        {
            var shown = i < State.spells.Count;
            if (shown)
            {
                uiSpells[i].SetUp(State.spells[i]);
            }
            uiSpells[i].SceneObject.SetActive(shown);
        }
    }

    private sealed class WorldState
    {
        public readonly List<WorldBossSpellConfig> spells = new();
        public CardSpellInfoPopup? instance;
    }
}
