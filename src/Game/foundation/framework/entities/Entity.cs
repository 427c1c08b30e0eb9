using Engine.Scene;

namespace Game.Foundation.Framework.Entities;

/// <summary>A scene component that is an entity; override the hooks it needs.</summary>
public class Entity : Component, IEntity
{
    public virtual void OnInit() { }

    public virtual void OnHide() { }

    public virtual void OnShow() { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
