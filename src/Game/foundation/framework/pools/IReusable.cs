namespace Game.Foundation.Framework.Pools;

/// <summary>Something that is told when it is taken from and given back to a pool.</summary>
public interface IReusable
{
    void OnSpawn();

    void OnUnspawn();
}
