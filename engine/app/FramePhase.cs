namespace Engine;

/// <summary>The points of a frame at which engine modules do their work, in order.</summary>
public enum FramePhase
{
    /// <summary>After the posted work and before any hook.</summary>
    Input,

    /// <summary>In every fixed step, after the components' fixed-step hooks.</summary>
    Collision,

    /// <summary>After the frame hooks and routines.</summary>
    Tweens,

    /// <summary>Before the late frame hooks.</summary>
    Animation,

    /// <summary>After the late frame hooks.</summary>
    Camera,

    /// <summary>Before the end-of-frame routines.</summary>
    Layout,

    /// <summary>Last, when doomed objects are gone.</summary>
    Output,
}
