namespace Showcases.Meta;

/// <summary>The battle pass screen of <see cref="BattlePassShowcase"/> with the track of cells.</summary>
public sealed class BattlePassScrollerShowcase : BattlePassShowcase
{
    public override string Name => "meta/battle-pass-scroller";
    public override string Description => "The same battle pass on a track of cells; no way in from the lobby.";

    protected override bool Scroller => true;
}
