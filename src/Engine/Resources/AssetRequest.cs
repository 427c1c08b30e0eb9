using Engine.Routines;

namespace Engine.Resources;

/// <summary>
/// A queued load. It completes on a later frame; a routine can yield it to wait. <see cref="Asset"/> is
/// null when the resource is missing.
/// </summary>
public sealed class AssetRequest : WaitInstruction
{
    private Action<AssetRequest>? _completed;

    internal AssetRequest(string path, AssetKind kind, long frame)
    {
        Path = path;
        Kind = kind;
        Frame = frame;
    }

    /// <summary>The resource path asked for.</summary>
    public string Path { get; }

    /// <summary>What was asked for.</summary>
    public AssetKind Kind { get; }

    /// <summary>True once loaded (or found missing).</summary>
    public bool IsDone { get; private set; }

    /// <summary>The loaded asset, or null (not yet done, or missing).</summary>
    public object? Asset { get; private set; }

    /// <summary>0 while queued, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;

    internal long Frame { get; }

    /// <summary>Runs an action when the request completes (at once if it already has).</summary>
    public AssetRequest OnCompleted(Action<AssetRequest> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsDone) action(this);
        else _completed += action;
        return this;
    }

    internal void Complete(object? asset)
    {
        Asset = asset;
        IsDone = true;
        Action<AssetRequest>? completed = _completed;
        _completed = null;
        if (completed is null) return;
        try
        {
            completed(this);
        }
        catch (Exception e)
        {
            Log.Error("completion of the load of \"" + Path + "\" failed", e);
        }
    }

    internal override double Begin(Time time) => 0;

    internal override bool IsOver(Time time, double state, long startFrame) => IsDone;
}
