using System.Collections;
using Engine.Scene;

namespace Game.Foundation.Framework.Entities;

/// <summary>
/// The scene object of one kind of entity, with its entities by id. Nothing in the framework enters entities into
/// <see cref="DicEntity"/>: whoever keeps ids fills it.
/// </summary>
public sealed class EntityGroup : Component, IEnumerable<KeyValuePair<int, IEntity>>
{
    public EntityGroupType GroupId { get; private set; }

    /// <summary>The kind's enum name.</summary>
    public string GroupName { get; private set; } = "";

    /// <summary>The group's entities by id.</summary>
    public Dictionary<int, IEntity> DicEntity { get; private set; } = [];

    public void OnInit(EntityGroupType groupId)
    {
        GroupId = groupId;
        GroupName = groupId.ToString();
        DicEntity = [];
    }

    public IEnumerator<KeyValuePair<int, IEntity>> GetEnumerator() => DicEntity.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
