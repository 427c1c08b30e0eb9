namespace Game.Foundation.Framework.Entities;

/// <summary>Groups scene entities by kind and finds them by id.</summary>
public interface IEntityModule
{
    void AddEntity(EntityGroupType groupId, IEntity entity);

    IEntity? GetEntity(int entityId);

    EntityGroup? GetEntityGroup(EntityGroupType groupType);
}
