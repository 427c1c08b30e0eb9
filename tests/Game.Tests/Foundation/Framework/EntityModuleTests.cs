/*
 * Covers how EntityModule groups entities, runs their callbacks and shuts down. Noting entities
 * write each callback to a shared list, so the tests can compare the exact order across groups.
 * AddEntity places an entity under its group's object but does not enter it in the group's
 * dictionary, so the lifecycle test fills the dictionaries by hand before it updates the module.
 */
using Engine.Scene;
using Game.Foundation.Framework.Entities;

namespace Game.Tests.Foundation.Framework;

public sealed class EntityModuleTests : IDisposable
{
    private readonly FoundationWorld _world = new();
    private readonly List<string> _heard = [];

    public sealed class Noting : Entity
    {
        /// <summary>
        /// Stays null until Make assigns it, which is after AddComponent has returned; the
        /// callbacks therefore tolerate null.
        /// </summary>
        public List<string>? Heard { get; set; }

        public override void OnInit() => Heard?.Add(Name + ".init");

        public override void OnShow() => Heard?.Add(Name + ".show");

        public override void OnHide() => Heard?.Add(Name + ".hide");

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Heard?.Add(Name + ".update " + elapseSeconds);
    }

    public void Dispose() => _world.Dispose();

    private Noting Make(string name)
    {
        var entity = new GameObject(name).AddComponent<Noting>();
        entity.Heard = _heard;
        return entity;
    }

    [Fact]
    public void Entities_of_one_kind_share_one_group_object_and_are_not_recorded()
    {
        var module = new EntityModule();
        // The index is static and goes on counting across modules and tests, so only the
        // difference from this value can be checked.
        int before = EntityModule.EntityIndex;
        var a = Make("a");
        module.AddEntity(EntityGroupType.Monster, a);
        module.AddEntity(EntityGroupType.Monster, Make("b"));

        Assert.Equal(before + 2, EntityModule.EntityIndex);
        var group = module.GetEntityGroup(EntityGroupType.Monster)!;
        Assert.Equal("Monster", group.GameObject.Name);
        Assert.Equal("Monster", group.GroupName);
        Assert.Equal(EntityGroupType.Monster, group.GroupId);
        Assert.Equal(2, group.GameObject.ChildCount);
        Assert.Same(group.GameObject, a.GameObject.Parent);
        Assert.Null(module.GetEntity(before));
        Assert.Null(module.GetEntityGroup(EntityGroupType.Box));
        // Enumerating the group yields nothing although its object has two children, since the
        // dictionary was never filled.
        Assert.Empty(group);
    }

    [Fact]
    public void The_first_update_initialises_and_shows_every_entity_before_updating()
    {
        var module = new EntityModule();
        var a = Make("a");
        var b = Make("b");
        module.AddEntity(EntityGroupType.Player, a);
        module.AddEntity(EntityGroupType.Effect, b);
        module.GetEntityGroup(EntityGroupType.Player)!.DicEntity[1] = a;
        module.GetEntityGroup(EntityGroupType.Effect)!.DicEntity[2] = b;
        Assert.Same(b, module.GetEntity(2));

        // The first update makes three passes over both groups: init, show, then update. The
        // second one only updates.
        module.OnUpdate(0.5f, 0.5f);
        module.OnUpdate(0.25f, 0.25f);
        Assert.Equal(["a.init", "b.init", "a.show", "b.show", "a.update 0.5", "b.update 0.5", "a.update 0.25", "b.update 0.25"], _heard);

        _heard.Clear();
        // Fetched before the shutdown, because the module no longer returns the group afterwards.
        // The entities are destroyed, but the group's object stays in the scene.
        var groupObject = module.GetEntityGroup(EntityGroupType.Player)!.GameObject;
        module.Shutdown();
        _world.Step();
        Assert.Equal(["a.hide", "b.hide"], _heard);
        Assert.True(a.GameObject.IsDestroyed);
        Assert.False(groupObject.IsDestroyed);
        Assert.Null(module.GetEntityGroup(EntityGroupType.Player));
    }

    [Fact]
    public void A_new_module_starts_with_no_groups()
    {
        var first = new EntityModule();
        first.AddEntity(EntityGroupType.Scene, Make("s"));
        // Groups belong to one module instance, unlike the static index.
        var second = new EntityModule();
        Assert.Null(second.GetEntityGroup(EntityGroupType.Scene));
        Assert.Equal(0, second.Priority);
        // The initialiser is an enumerator that yields exactly once before it ends.
        var init = second.OnInit();
        Assert.True(init.MoveNext());
        Assert.False(init.MoveNext());
    }
}
