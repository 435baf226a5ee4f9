using Backend.Contract;
using Engine;
using game.battle;
using game.battle.broker;
using game.playerdata;
using game_service;
using kolra.userdata;

namespace game.social.emoji;

/// <summary>
/// The equipped row of the inventory screen: slot i shows entry i of the equipped list, again on every equip change.
/// The row keeps the list the backend holds (taken when enabled) and, when disabled or when the application quits,
/// sends the backend the change once when the list differs from it (a change and back sends nothing). An upload that
/// fails is kept: the backend's list stays the one kept, and the next disabling or quit sends the change again.
/// </summary>
public sealed class EmojiInventoryEquip : Component
{
    public List<EmojiInventorySlot> emojiSlot = new();

    /// <summary>The equipped list as the backend holds it.</summary>
    public List<int> lsCurrentEquiped = new();

    /// <summary>An upload is under way.</summary>
    public bool doingUpdateData;

    private bool _unsent;
    private Action<GameManager>? _onEquip;

    /// <summary>The latest upload (complete when none ran).</summary>
    public Task Upload { get; private set; } = Task.CompletedTask;

    public void Setup()
    {
        var slots = UserSaveData.Ins.EmojisEquip;
        for (var i = 0; i < emojiSlot.Count; i++)
        {
            emojiSlot[i].UpdateEmojiEquip(i < slots.Count ? slots[i] : 0);
        }
    }

    public void SetCurrentList() => lsCurrentEquiped = [.. UserSaveData.Ins.EmojisEquip];

    public void UpdateEmojiUI() => Setup();

    /// <summary>Sends the change, unless one is under way; nothing once the player's data is gone (the game is shutting down).</summary>
    public void UpdateNewEquipList()
    {
        if (LocalData.Get<UserSaveData>() is not { } save || lsCurrentEquiped.Count == 0 || doingUpdateData
            || lsCurrentEquiped.SequenceEqual(save.EmojisEquip))
        {
            return;
        }
        doingUpdateData = true;
        Upload = Send([.. lsCurrentEquiped], [.. save.EmojisEquip]);
    }

    protected override void OnEnable()
    {
        doingUpdateData = false;
        _onEquip ??= _ => UpdateEmojiUI();
        GameBroker.SubscribeAction(EmojiScopes.kEquipScope, _onEquip, false);
        Setup();
        if (!_unsent)
        {
            SetCurrentList();
        }
    }

    protected override void OnDisable()
    {
        if (_onEquip is not null)
        {
            GameBroker.UnsubscribeAction(EmojiScopes.kEquipScope, _onEquip);
        }
        UpdateNewEquipList();
    }

    protected override void OnApplicationQuit() => UpdateNewEquipList();

    private async Task Send(List<int> previous, List<int> next)
    {
        var answer = await GameService.UpdateUserEmojiEquiped(previous, next);
        _unsent = answer.code != ResponseCode.SUCCESS;
        if (_unsent)
        {
            Log.Warning($"EmojiInventoryEquip: the equipped emoji were not sent ({answer.code}); they are sent again at the next close.");
        }
        else
        {
            lsCurrentEquiped = next;
        }
        doingUpdateData = false;
    }
}
