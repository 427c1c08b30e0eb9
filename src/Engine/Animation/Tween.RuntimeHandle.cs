using Engine.Scene;

namespace Engine.Animation;

// Instantiate leaves fields holding a tween empty on the copy.
public abstract partial class Tween : IRuntimeHandle
{
}
