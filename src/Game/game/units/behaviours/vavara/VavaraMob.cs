using Engine;
using game.battle;
using game.units.mobs;

namespace game.units.behaviours.vavara;

/// <summary>
/// Vavara as a hero mob: its skill ends at once, leaves a still clone of it with <see cref="hitCount"/> hit lives (made
/// offline or by the master client only) and turns it invisible and untargetable for <see cref="timeInvisible"/>
/// seconds; clearing its buffs shows it at once.
/// </summary>
public sealed class VavaraMob : BaseHeroMobBehaviour
{
    public SceneObject? inviAnimator;
    public float timeInvisible;
    public SceneObject? invisibleVFX;
    public SceneObject? hideVFX;
    public int hitCount = 1;
    public bool invisible;
    public float invisibleUntil;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    /// <summary>The invisible model and visuals of the spawn's model are let go.</summary>
    protected override void Clear()
    {
        invisible = false;
        invisibleUntil = 0;
        inviAnimator = null;
        invisibleVFX = null;
        hideVFX = null;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        invisible = false;
        invisibleVFX?.SetActive(false);
        inviAnimator?.SetActive(false);
    }

    public override void OnSkillStart()
    {
        Controller.ResetMana();
        invisibleUntil = Time.Now + timeInvisible;
        SpawnClone();
        GoInvisible();
        PlaySkillSound();
        Controller.EndSkill();
    }

    /// <summary>Offline or on the master client: a still clone of this mob at its place with <see cref="hitCount"/> hit lives.</summary>
    private void SpawnClone()
    {
        var room = GameManager.Current?.Room;
        var online = room is { IsConnectedAndReady: true };
        if ((online && !room!.IsMasterClient) || Side is not { } board)
        {
            return;
        }
        if (board.SpawnHeroMobAt(Controller, 0, hitCount, online) is { } clone && !online)
        {
            clone.Transform.Rotation = Controller.Transform.Rotation;
        }
    }

    /// <summary>Untargetable, the hero model hidden and the invisible model and its visual shown.</summary>
    private void GoInvisible()
    {
        invisible = true;
        Controller.SetTargetable(false);
        Controller.Skins?.SetVisible(false);
        invisibleVFX?.SetActive(true);
        inviAnimator?.SetActive(true);
    }

    /// <summary>Targetable, the hero model shown and the invisible model and its visual hidden.</summary>
    private void BecomeVisible()
    {
        invisible = false;
        Controller.SetTargetable(true);
        Controller.Skins?.SetVisible(true);
        invisibleVFX?.SetActive(false);
        inviAnimator?.SetActive(false);
    }

    public override void OnBuffsCleared()
    {
        base.OnBuffsCleared();
        if (invisible)
        {
            BecomeVisible();
            Controller.EndSkill();
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        if (Controller.IsClone)
        {
            SkillVisual.PlaceAt(hideVFX, Controller.Transform.Position);
        }
    }

    protected override void Update()
    {
        if (invisible && Time.Now > invisibleUntil)
        {
            BecomeVisible();
            Controller.EndSkill();
        }
    }
}
