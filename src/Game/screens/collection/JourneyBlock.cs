using Engine.Scene;
using Engine.UI;

namespace Game.Screens.Collection;

/// <summary>A tile of a journey: its icon once obtained, a lock before.</summary>
public sealed class JourneyBlock : Component
{
    public GameObject ObjLock = null!, ObjIcon = null!;
    public Image ImgIcon = null!;

    /// <summary>The icon shown exactly when obtained, the lock otherwise.</summary>
    public void UpdateUnlockState(bool isUnlock)
    {
        ObjIcon.SetActive(isUnlock);
        ObjLock.SetActive(!isUnlock);
    }
}
