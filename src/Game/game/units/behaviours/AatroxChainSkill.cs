using System.Numerics;
using Engine;
using kolra;

namespace game.units.behaviours;

/// <summary>Holds the chains of one hit: when its time is up every live chain pulls its mob back; it hides when its last chain is gone.</summary>
public sealed class AatroxChainSkill : Component
{
    public AatroxChain? chainTemplate;

    private const int kChainsOfAHit = 4;

    private readonly List<AatroxChain> _chains = new(kChainsOfAHit);

    // The chains pulling back, walked on a kept copy as each pull-back leaves the chains; room for the chains of a hit.
    private readonly List<AatroxChain> _pulling = new(kChainsOfAHit);
    private float _endTime;

    public IReadOnlyList<AatroxChain> Chains => _chains;

    /// <summary>Chains the mob here with the slack; its pull-back comes after the duration.</summary>
    public void Begin(Vector3 position, MobController? mob, float duration, float maxDistance)
    {
        if (mob is null || chainTemplate is null)
        {
            return;
        }
        Enabled = true;
        Transform.Position = position;
        _endTime = Time.Now + duration;
        if (PoolSystem.RequireObject(chainTemplate) is not { } chain)
        {
            return;
        }
        chain.Attach(position, mob, maxDistance);
        chain.EndWith(this);
        _chains.Add(chain);
    }

    public void RemoveChain(AatroxChain chain)
    {
        _chains.Remove(chain);
        if (_chains.Count == 0)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (Time.Now < _endTime)
        {
            return;
        }
        _pulling.AddRange(_chains);
        foreach (var chain in _pulling)
        {
            chain.PullBack();
        }
        _pulling.Clear();
        Enabled = false;
    }

    protected override void OnDisable() => _chains.Clear();
}
