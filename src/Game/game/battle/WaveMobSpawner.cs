using kolra;

/// <summary>Puts a spawn record on a board's road: an instance of the record's pooled template as a mob at the start of the record's road.</summary>
public static class WaveMobSpawner
{
    /// <summary>The launched mob, or none when no template is registered under the record's pool key.</summary>
    public static MobController? Spawn(CharacterController side, MobData data)
    {
        if (string.IsNullOrEmpty(data.templateKey) || PoolSystem.RequireObject(data.templateKey) is not { } instance)
        {
            return null;
        }
        var mob = instance.GetComponent<MobController>() ?? instance.AddComponent<MobController>();
        mob.SetData(data);
        instance.SetActive(true);
        side.LaunchMob(mob, data.gate - 1, 0);
        return mob;
    }
}
