using System.Numerics;
using Engine;

namespace kolra;

public sealed partial class PoolSystem
{
    /// <summary>
    /// The pool of one template: free instances (oldest first), handed-out ones and reserved ones. The free list is
    /// taken from its front by an index and closed up only when it would have to grow, and which instances are free is
    /// kept in a set, so that handing out and taking back never shift or search the whole free list.
    /// </summary>
    public class Pool
    {
        /// <summary>Where containers and new instances are parked, far outside the play area.</summary>
        public static readonly Vector3 s_initPosition = Vector3.One * -5000;

        // The free instances are those from _freeHead on.
        protected readonly List<SceneObject> freeObjects = new();
        private readonly HashSet<SceneObject> _free = new(ReferenceEqualityComparer.Instance);
        private int _freeHead;
        protected readonly List<SceneObject> requiredObjects = new();
        protected readonly Queue<SceneObject> reservedObjects = new();
        protected SceneObject? container;
        protected readonly SceneObject source;
        protected readonly int instanceId;

        public Pool(SceneObject template)
        {
            source = template;
            instanceId = template.InstanceId;
        }

        public int FreeCount => freeObjects.Count - _freeHead;

        /// <summary>Free, handed-out and reserved instances together.</summary>
        public int Count => FreeCount + requiredObjects.Count + reservedObjects.Count;

        /// <summary>The free instances, oldest first.</summary>
        public List<SceneObject> FreeList
        {
            get
            {
                CloseUpFreeList();
                return freeObjects;
            }
        }

        /// <summary>Free instances followed by handed-out and reserved ones.</summary>
        public List<SceneObject> AllList => [.. FreeList, .. requiredObjects, .. reservedObjects];

        /// <summary>When nothing is free, takes back handed-out instances that were switched off and forgets destroyed ones.</summary>
        public void UpdateFreeObject()
        {
            if (FreeCount > 0 || requiredObjects.Count == 0)
            {
                return;
            }
            var i = 0;
            while (i < requiredObjects.Count)
            {
                var instance = requiredObjects[i];
                if (!instance.IsAlive())
                {
                    requiredObjects.RemoveAt(i);
                    continue;
                }
                if (!instance.ActiveSelf)
                {
                    ReturnObject(instance);
                }
                if (i < requiredObjects.Count && requiredObjects[i] == instance)
                {
                    i++;
                }
            }
        }

        /// <summary>
        /// Makes <paramref name="size"/> free instances, taken first from the reserved ones (oldest first) and then made
        /// inactive under the template's container, and room for every instance in both lists, so that handing them out
        /// and taking them back never grows a list.
        /// </summary>
        public void PreLoad(int size)
        {
            var parent = Container();
            var made = Math.Max(0, size - reservedObjects.Count);
            MakeRoom(Count + made, made);
            for (var i = 0; i < size; i++)
            {
                AddNewObject(reservedObjects.Count > 0 ? reservedObjects.Dequeue() : Make(parent));
            }
        }

        /// <summary>
        /// Makes <paramref name="size"/> inactive instances under the template's container that are kept back until the
        /// pool next runs dry, so that the pool then grows by the same instances in the same order without making any.
        /// </summary>
        public void Reserve(int size)
        {
            var parent = Container();
            MakeRoom(Count + size, size);
            reservedObjects.EnsureCapacity(reservedObjects.Count + size);
            for (var i = 0; i < size; i++)
            {
                reservedObjects.Enqueue(Make(parent));
            }
        }

        /// <summary>Hands out the oldest free instance, activated.</summary>
        public SceneObject RequiredObject()
        {
            if (FreeCount == 0)
            {
                throw new InvalidOperationException($"The pool of \"{source.Name}\" has no free instance to hand out.");
            }
            var instance = freeObjects[_freeHead];
            freeObjects[_freeHead++] = null!;
            if (_freeHead == freeObjects.Count)
            {
                freeObjects.Clear();
                _freeHead = 0;
            }
            _free.Remove(instance);
            instance.SetActive(true);
            requiredObjects.Add(instance);
            return instance;
        }

        public void ReturnObject(SceneObject instance)
        {
            instance.SetActive(false);
            ReturnToContainer(instance);
            RemoveRequired(instance);
            AddFree(instance);
        }

        /// <summary>Destroys the free and reserved instances (after taking back switched-off ones when none is free).</summary>
        public void CleanUp()
        {
            UpdateFreeObject();
            foreach (var instance in FreeList)
            {
                CleanUp(instance);
            }
            freeObjects.Clear();
            _free.Clear();
            while (reservedObjects.TryDequeue(out var instance))
            {
                CleanUp(instance);
            }
        }

        /// <summary>Parks the instance under the container at its origin.</summary>
        protected virtual void ReturnToContainer(SceneObject instance)
        {
            if (container is null)
            {
                return;
            }
            instance.Transform.SetParent(container.Transform, worldPositionStays: false);
            instance.Transform.LocalPosition = Vector3.Zero;
        }

        /// <summary>The pool's container, looked up (and its name made) only while the pool holds none alive.</summary>
        private SceneObject Container()
        {
            if (container is null || !container.IsAlive())
            {
                container = Ins.GetContainer(instanceId, ContainerName(source));
            }
            container.Transform.Position = s_initPosition;
            return container;
        }

        private SceneObject Make(SceneObject parent)
        {
            var instance = World.Instantiate(source, s_initPosition, Quaternion.Identity, parent.Transform);
            instance.SetActive(false);
            return instance;
        }

        /// <summary>
        /// Room for <paramref name="instances"/> in both lists, and in the map from handed-out instances to templates for
        /// the <paramref name="made"/> instances about to be made.
        /// </summary>
        private void MakeRoom(int instances, int made)
        {
            freeObjects.EnsureCapacity(instances);
            _free.EnsureCapacity(instances);
            requiredObjects.EnsureCapacity(instances);
            Ins.templateObjectMaps.EnsureCapacity(Ins._instancesMade += made);
        }

        /// <summary>Appends the instance to the free list unless it is free already.</summary>
        private void AddFree(SceneObject instance)
        {
            if (!_free.Add(instance))
            {
                return;
            }
            if (freeObjects.Count == freeObjects.Capacity)
            {
                CloseUpFreeList();
            }
            freeObjects.Add(instance);
        }

        private void CloseUpFreeList()
        {
            if (_freeHead == 0)
            {
                return;
            }
            freeObjects.RemoveRange(0, _freeHead);
            _freeHead = 0;
        }

        private void RemoveRequired(SceneObject instance)
        {
            for (var i = 0; i < requiredObjects.Count; i++)
            {
                if (ReferenceEquals(requiredObjects[i], instance))
                {
                    requiredObjects.RemoveAt(i);
                    return;
                }
            }
        }

        protected virtual void AddNewObject(SceneObject instance) => AddFree(instance);

        protected virtual void CleanUp(SceneObject instance) => World.Destroy(instance);
    }
}
