using Engine;
using kolra;
using kolra.ui.switchers;

namespace game.lobby.cheats;

/// <summary>
/// The developer's radio of the online search rule: when it starts the rule goes back to
/// <see cref="CheatSearchingRule.FollowRule"/>, and each change of its radio stores the chosen value. The normal
/// player-versus-player search reads the rule while the profile allows cheats.
/// </summary>
public sealed class CheatSearchingButton : Component
{
    public static CheatSearchingRule cheatSearchingRule
    {
        get => World.Require().State<Selection>().rule;
        set => World.Require().State<Selection>().rule = value;
    }

    /// <summary>The rule the search follows: the chosen one while the profile allows cheats, else <see cref="CheatSearchingRule.FollowRule"/>.</summary>
    public static CheatSearchingRule Effective => GlobalConfig.CheatEnabled ? cheatSearchingRule : CheatSearchingRule.FollowRule;

    protected override void Start()
    {
        cheatSearchingRule = CheatSearchingRule.FollowRule;
        if (GetComponent<UIRadioButton>() is { } radio)
        {
            radio.onChanged += static value => cheatSearchingRule = (CheatSearchingRule)value;
        }
    }

    private sealed class Selection
    {
        public CheatSearchingRule rule = CheatSearchingRule.FollowRule;
    }
}
