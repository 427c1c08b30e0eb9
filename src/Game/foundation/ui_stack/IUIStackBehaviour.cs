namespace Game.Foundation.UiStack;

/// <summary>Told what the screen stack does with its screen.</summary>
public interface IUIStackBehaviour
{
    /// <summary>The screen's group entered the stack.</summary>
    void OnUIShow(object?[] args);

    /// <summary>The screen's group left the stack.</summary>
    void OnUIClose();

    /// <summary>A group was laid over (<paramref name="cover"/> false) or a page covered the screen's page (true).</summary>
    void OnUIPause(bool cover);

    /// <summary>The group above closed (<paramref name="fromCover"/> false) or the page above closed (true).</summary>
    void OnUIResume(bool fromCover);
}
