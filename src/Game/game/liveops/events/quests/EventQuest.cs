using System.Globalization;
using Backend.Contract.Records;
using kolra.meta.quests;
using kolra.userdata;
using kolra.userdata.heroes;
using kolra.util;
using Progress = kolra.meta.quests.Progress;

namespace game.liveops.events.quests;

/// <summary>
/// The player's copy of one event hero quest: its kind, the progress counted across its stages, the progress that
/// completes the current stage, the points that stage pays and the quest's own requirement, made from its kind's
/// template for the quest's hero and the stage's parameter.
/// </summary>
public sealed class EventQuest
{
    /// <summary>The text a stage's parameter holds when it lists several values, separated by commas.</summary>
    public const string kListMarker = ",";

    public EventQuestDetail detail;
    public Progress progress;
    public bool claimed;
    public int mainId;
    public int subId;
    public int point;
    public int target;
    public ActionRequire require = new();
    public ActionRequires requires = new();

    public EventQuest(EventQuestDetail detail, HeroQuestData stage)
    {
        this.detail = detail;
        (mainId, subId, point, target) = (stage.mainID, stage.subID, stage.point, stage.requireCount);
        var heroDefinitionId = HeroDetail.FindByServerId(mainId).id;
        if (!detail.useRequires)
        {
            require = new ActionRequire { action = Copy(detail.require.action), count = stage.requireCount };
            require.action.actionParams[0].content = heroDefinitionId;
            if (stage.param is { } param)
            {
                require.action.actionParams[1].content = int.Parse(param.valueParam, NumberStyles.Integer, CultureInfo.InvariantCulture);
            }
            return;
        }
        requires = new ActionRequires { actions = [], count = stage.requireCount };
        if (stage.param is { } listed && listed.valueParam.Contains(kListMarker, StringComparison.Ordinal))
        {
            foreach (var piece in listed.valueParam.Split(','))
            {
                var action = Copy(detail.requires.actions[0]);
                action.actionParams[0].content = heroDefinitionId;
                action.actionParams[1].content = int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);
                requires.actions.Add(action);
            }
        }
    }

    public int DetailId => detail.id;

    public bool IsCompleted => progress.value >= target;

    public Progress Progress => progress;

    public bool UsesRequires => detail.useRequires;

    /// <summary>The current stage's required count, kept by the active requirement.</summary>
    public int RequireCount
    {
        get => UsesRequires ? requires.count : require.count;
        set
        {
            if (UsesRequires)
            {
                requires.count = value;
            }
            else
            {
                require.count = value;
            }
        }
    }

    /// <summary>The scope every quest of this kind is notified under.</summary>
    public string Scope => DetailId.ToString(CultureInfo.InvariantCulture);

    public void SetClaimed(bool value)
    {
        claimed = value;
        Notify();
    }

    /// <summary>Whether the kind's template counts the action id: its one action, or any action of its list.</summary>
    public bool HasAction(int actionId) =>
        UsesRequires ? detail.requires.actions.Exists(action => action.id == actionId) : detail.require.action.id == actionId;

    /// <summary>Whether the quest's own requirement accepts the reported arguments.</summary>
    public bool Accepts(ActionData action) => UsesRequires ? requires.Satify(action) : require.Satify(action);

    public void AddProgress(int amount)
    {
        progress.lastValue = progress.value;
        progress.value += amount;
    }

    public void Notify() => UserQuest.Ins.Notify(Scope);

    /// <summary>Subscribes the observer under the kind's scope, which tells it the current state at once.</summary>
    public void Subscribe(IScopeObserver observer) => UserQuest.Ins.Subscribe(observer, Scope);

    public void Unsubscribe(IScopeObserver observer) => LocalData.Get<UserQuest>()?.Unsubscribe(observer);

    private static ActionDetail Copy(ActionDetail source) => new()
    {
        id = source.id,
        actionParams = [.. source.actionParams.Select(static param => new ActionParam { type = param.type, content = param.content, enumType = param.enumType })],
    };
}
