namespace Engine;

/// <summary>Fixed points of a frame where registered <see cref="IFrameSystem"/>s run.</summary>
public enum FrameStage
{
    /// <summary>After input and window events are polled, before queued actions and Update (pointer dispatch).</summary>
    AfterInput,
    /// <summary>After routines and tweens, before LateUpdate.</summary>
    AfterRoutines,
    /// <summary>After LateUpdate, before deferred destruction and scene loads.</summary>
    AfterLateUpdate,
    /// <summary>After destruction and scene loads, just before drawing (building the draw list).</summary>
    BeforeRender,
}
