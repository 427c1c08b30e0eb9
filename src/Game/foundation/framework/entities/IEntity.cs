namespace Game.Foundation.Framework.Entities;

/// <summary>A scene entity driven by the <see cref="EntityModule"/>.</summary>
public interface IEntity
{
    void OnInit();

    void OnShow();

    void OnHide();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);
}
