using System.Numerics;
using Engine;

namespace kolra;

/// <summary>The template pool of the realtime multiplayer client: networked objects are drawn from and given back to the pools.</summary>
public class NetworkTemplatePool
{
    /// <summary>An instance of the template registered under the key, inactive at the given place for the client to set up.</summary>
    public virtual SceneObject? Instantiate(string templateKey, Vector3 position, Quaternion rotation)
    {
        var instance = PoolSystem.RequireObject(templateKey);
        if (instance is null)
        {
            return null;
        }
        instance.SetActive(false);
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        return instance;
    }

    /// <summary>Gives the object back to its pool, or re-activates it when it is marked with <see cref="PreventPoolReturn"/>.</summary>
    public virtual void Destroy(SceneObject instance)
    {
        if (instance.GetComponent<PreventPoolReturn>() is not null)
        {
            instance.SetActive(true);
            return;
        }
        PoolSystem.ReturnObject(instance);
    }
}
