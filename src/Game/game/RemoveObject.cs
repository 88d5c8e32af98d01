using Engine;

/// <summary>Returns its object to the pool when told (the end of an effect).</summary>
public class RemoveObject : Behaviour
{
    public void Remove() => ObjectPool.Despawn(gameObject);
}
