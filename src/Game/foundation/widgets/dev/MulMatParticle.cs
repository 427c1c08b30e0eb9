using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Editor aid: the material list its particle renderer gets while editing. No run-time behaviour.</summary>
public sealed class MulMatParticle : Component
{
#pragma warning disable IDE1006 // template field name
    public List<Material> mats = [];
#pragma warning restore IDE1006
}
