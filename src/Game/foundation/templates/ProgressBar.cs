using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Templates;

/// <summary>The parts of a progress bar its template binds: the fill whose width shows the share, and the count over it.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>The fill, growing from the bar's left end.</summary>
    public Image Fill = null!;

    /// <summary>The count ("3/5") on the bar.</summary>
    public Label Count = null!;
}
