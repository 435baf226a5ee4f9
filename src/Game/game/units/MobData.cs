/// <summary>
/// The spawn record of a mob: its move speeds, the pool key of its template, its gold reward, its 1-based road and its
/// hit points. A default record is empty: it names no template.
/// </summary>
public struct MobData
{
    public float moveSpeed;
    public float secondarySpeed;
    public string? poolKey;
    public int gold;
    public int gate;
    public long hp;
    public long currentHp;

    /// <summary>The move speed; the secondary speed becomes a fifth of it.</summary>
    public void SetSpeed(float speed)
    {
        moveSpeed = speed;
        secondarySpeed = 0.2f * speed;
    }
}
