namespace Game.Foundation.UiStack;

/// <summary>A screen stack reached through a static instance of its own class.</summary>
public abstract class UIMod<T> : UIMod where T : UIMod<T>
{
    /// <summary>The stack of class <typeparamref name="T"/>, or null.</summary>
    public static T? Ins { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Ins = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Ins, this)) Ins = null;
    }
}
