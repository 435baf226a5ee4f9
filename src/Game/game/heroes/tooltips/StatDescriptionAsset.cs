using kolra;

namespace game.heroes.tooltips;

/// <summary>The descriptions the stat and attack-type tooltips show: one entry per stat and per target type.</summary>
public sealed class StatDescriptionAsset : SingletonScriptObject<StatDescriptionAsset>
{
    public List<StatParam> stats = new();
    public List<TargetAtk> targetTypes = new();
}
