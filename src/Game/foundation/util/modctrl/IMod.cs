namespace Game.Foundation.Util.ModCtrl;

/// <summary>A module that the <see cref="ModController"/> loads at start and saves on the way out.</summary>
public interface IMod
{
    void Load();

    void Save();
}
