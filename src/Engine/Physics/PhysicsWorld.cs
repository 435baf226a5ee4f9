using System.Numerics;

namespace Engine;

/// <summary>
/// The colliders that queries can find: those enabled on live objects, in the order they were enabled. From
/// <see cref="kGridFrom"/> colliders on they are filed in a broad-phase grid that narrows each overlap query to the
/// colliders near it; below <see cref="kScanBelow"/> the grid is dropped and a query tests them all, which costs less
/// than keeping the grid up to date for so few. Either way a query finds the same colliders in the same order. The
/// colliders of objects with a tag other than <see cref="SceneObject.kUntagged"/> are also listed by tag.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly List<Collider> _colliders = new(kColliderRoom);
    private readonly BroadPhaseGrid _grid = new();
    private readonly HashSet<object> _owners = new(kColliderRoom, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, List<Collider>> _tagged = new();
    // The tag last looked up by a query and its list: queries ask for the same tag string frame after frame.
    private string? _queriedTag;
    private List<Collider>? _queriedTagged;
    private long _lastOrder;
    private bool _gridOn;

    /// <summary>Room the collider list is made with: what a two-board match holds enabled at once.</summary>
    internal const int kColliderRoom = 256;

    /// <summary>The number of colliders from which the grid files them.</summary>
    public const int kGridFrom = 48;

    /// <summary>The number of colliders below which the grid is dropped again (lower, so that a count near one bound does not switch every frame).</summary>
    public const int kScanBelow = 32;

    public static PhysicsWorld Current => World.Require().GetOrAddSystem<PhysicsWorld>();

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The owners one query has already given, so that each comes once; emptied by the query that uses it.</summary>
    internal HashSet<object> OwnersSeen => _owners;

    /// <summary>Whether the colliders are filed in the grid now.</summary>
    public bool UsesGrid => _gridOn;

    internal void Add(Collider collider)
    {
        collider.order = ++_lastOrder;
        _colliders.Add(collider);
        List(collider);
        if (_gridOn)
        {
            _grid.Add(collider);
        }
        else if (_colliders.Count >= kGridFrom)
        {
            _gridOn = true;
            foreach (var each in _colliders)
            {
                _grid.Add(each);
            }
        }
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        Unlist(collider, collider.SceneObject.Tag);
        if (!_gridOn)
        {
            return;
        }
        _grid.Remove(collider);
        if (_colliders.Count < kScanBelow)
        {
            _gridOn = false;
            _grid.Clear();
        }
    }

    internal void MarkStale(Collider collider)
    {
        if (_gridOn)
        {
            _grid.MarkStale(collider);
        }
    }

    /// <summary>The colliders that may reach a flat rectangle, in the order they were enabled; give the list back with <see cref="ReturnCandidates"/>.</summary>
    internal List<Collider> Candidates(Vector3 center, Vector2 halfReach) =>
        _gridOn ? _grid.Candidates(center, halfReach, _colliders) : _grid.Every(_colliders);

    /// <summary>The collider enabled first that is on the mask, matches and overlaps the sphere; none when no collider does.</summary>
    internal Collider? FirstOverlapSphere(Vector3 center, float radius, Predicate<Collider> match, int layerMask) =>
        _gridOn
            ? _grid.FirstOverlapSphere(center, radius, match, layerMask, _colliders)
            : BroadPhaseGrid.FirstInOrder(_colliders, center, radius, match, layerMask);

    /// <summary>
    /// The collider enabled first that is on the mask and overlaps the sphere, among the colliders of
    /// <paramref name="owner"/> and those of the objects tagged <paramref name="tag"/> (none: the owner's alone); none
    /// when no such collider does. Only those colliders are tested, so the grid is neither walked nor brought up to date.
    /// </summary>
    internal Collider? FirstOverlapSphere(Vector3 center, float radius, SceneObject? owner, string? tag, int layerMask)
    {
        if (tag == SceneObject.kUntagged)
        {
            throw new ArgumentException("Untagged colliders are not listed by tag.", nameof(tag));
        }
        var first = Earliest(owner?.Transform.Colliders, null, center, radius, layerMask);
        return tag is null ? first : Earliest(Tagged(tag), first, center, radius, layerMask);
    }

    /// <summary>The colliders listed under the tag, none before the first; a list once made stays the tag's until the world is disposed.</summary>
    private List<Collider>? Tagged(string tag)
    {
        if (ReferenceEquals(tag, _queriedTag))
        {
            return _queriedTagged;
        }
        var list = _tagged.GetValueOrDefault(tag);
        if (list is not null)
        {
            _queriedTag = tag;
            _queriedTagged = list;
        }
        return list;
    }

    /// <summary>
    /// The collider enabled first of <paramref name="best"/> and those on <paramref name="root"/> and below it that are
    /// on the mask, overlap the sphere and match.
    /// </summary>
    internal static Collider? FirstOverlapSphereBelow(Transform root, Collider? best, Vector3 center, float radius, Predicate<Collider> match, int layerMask)
    {
        best = Earliest(root.Colliders, best, center, radius, layerMask, match);
        for (var i = 0; i < root.ChildCount; i++)
        {
            best = FirstOverlapSphereBelow(root.GetChild(i), best, center, radius, match, layerMask);
        }
        return best;
    }

    /// <summary>
    /// The collider enabled first of <paramref name="best"/> and those of the list on the mask that overlap the sphere
    /// (and match, when a match is given).
    /// </summary>
    private static Collider? Earliest(List<Collider>? colliders, Collider? best, Vector3 center, float radius, int layerMask, Predicate<Collider>? match = null)
    {
        if (colliders is null)
        {
            return best;
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((best is null || collider.order < best.order) && Physics.InMask(collider.Layer, layerMask) && collider.OverlapsSphere(center, radius)
                && (match is null || match(collider)))
            {
                best = collider;
            }
        }
        return best;
    }

    /// <summary>Lists the collider under its object's tag instead of <paramref name="previous"/>.</summary>
    internal void Retag(Collider collider, string previous)
    {
        Unlist(collider, previous);
        List(collider);
    }

    private void List(Collider collider)
    {
        var tag = collider.SceneObject.Tag;
        if (tag is null || tag == SceneObject.kUntagged)
        {
            return;
        }
        if (!_tagged.TryGetValue(tag, out var list))
        {
            list = new List<Collider>();
            _tagged.Add(tag, list);
        }
        list.Add(collider);
    }

    /// <summary>Takes the collider out of the list of <paramref name="tag"/>, the tag it was listed under.</summary>
    private void Unlist(Collider collider, string tag)
    {
        if (tag is not null && tag != SceneObject.kUntagged && _tagged.TryGetValue(tag, out var list))
        {
            list.Remove(collider);
        }
    }

    internal void ReturnCandidates(List<Collider> candidates) => _grid.Return(candidates);

    public override void OnWorldDisposed()
    {
        _colliders.Clear();
        _tagged.Clear();
        _queriedTag = null;
        _queriedTagged = null;
        _grid.LeaveCells();
        _gridOn = false;
    }
}
