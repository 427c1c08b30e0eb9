using System.Collections;
using Engine.Scene;

namespace Game.Foundation.Framework.Entities;

/// <summary>
/// Groups scene entities under one object per kind. The first update initialises and shows every entity of every
/// group; each update then updates them all. Groups are made at the first entity of their kind and live until
/// <see cref="Shutdown"/>. Adding an entity places its object under its group but does not enter it into the
/// group's map, so lookups and the per-frame hooks see only entities entered there by their owner.
/// </summary>
public sealed class EntityModule : TallowModule, IEntityModule
{
    private static Dictionary<EntityGroupType, EntityGroup> _dicAllEntity = [];
    private static int _entityIndex = 1;
    private bool _initEntites;

    /// <summary>Replaces the shared group map with an empty one.</summary>
    public EntityModule() => _dicAllEntity = [];

    /// <summary>Counts the entities added since start-up, from 1.</summary>
    public static int EntityIndex => _entityIndex;

    public void AddEntity(EntityGroupType groupId, IEntity entity)
    {
        if (!_dicAllEntity.TryGetValue(groupId, out var group))
        {
            group = new GameObject(groupId.ToString()).AddComponent<EntityGroup>();
            group.OnInit(groupId);
            _dicAllEntity.Add(groupId, group);
        }
        if (entity is Entity component) component.GameObject.SetParent(group.GameObject);
        _entityIndex++;
    }

    public IEntity? GetEntity(int entityId)
    {
        foreach (var group in _dicAllEntity.Values)
        {
            if (group.DicEntity.TryGetValue(entityId, out var entity)) return entity;
        }
        return null;
    }

    public EntityGroup? GetEntityGroup(EntityGroupType groupType) => _dicAllEntity.GetValueOrDefault(groupType);

    public override IEnumerator OnInit()
    {
        yield return null;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!_initEntites)
        {
            _initEntites = true;
            foreach (var group in _dicAllEntity.Values)
            {
                foreach (var entity in group.DicEntity.Values) entity.OnInit();
            }
            foreach (var group in _dicAllEntity.Values)
            {
                foreach (var entity in group.DicEntity.Values) entity.OnShow();
            }
        }

        foreach (var group in _dicAllEntity.Values)
        {
            foreach (var entity in group.DicEntity.Values) entity.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>Hides every entity, destroys the objects of the entity components and empties the groups; the group objects stay.</summary>
    public override void Shutdown()
    {
        foreach (var group in _dicAllEntity.Values)
        {
            foreach (var entity in group.DicEntity.Values) entity.OnHide();
        }
        foreach (var group in _dicAllEntity.Values)
        {
            foreach (var entity in group.DicEntity.Values)
            {
                if (entity is Entity component) GameObject.Destroy(component.GameObject);
            }
            group.DicEntity.Clear();
        }
        _dicAllEntity.Clear();
    }
}
