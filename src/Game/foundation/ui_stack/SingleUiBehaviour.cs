namespace Game.Foundation.UiStack;

/// <summary>A screen with a static accessor to its open instance.</summary>
public abstract class SingleUiBehaviour<T> : UIBehaviour where T : SingleUiBehaviour<T>
{
    /// <summary>The open screen of class <typeparamref name="T"/>, or null.</summary>
    public static T? Ins { get; private set; }

    public override void OnUIShow(object?[] args)
    {
        Ins = (T)this;
        base.OnUIShow(args);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        if (ReferenceEquals(Ins, this)) Ins = null;
    }

    /// <summary>A destroyed screen is no longer open (screens that override this call the base).</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Ins, this)) Ins = null;
    }
}
