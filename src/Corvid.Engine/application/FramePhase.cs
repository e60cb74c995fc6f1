namespace CorvidEngine;

/// <summary>The places in a frame where a service can do its work, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>Takes in device state, before anything reads it.</summary>
    Input,

    /// <summary>Turns input into pointer events and gestures. Fixed steps, frame hooks and routines follow.</summary>
    PointerEvents,
    Tweens,

    /// <summary>Poses what is animated. The late hooks follow.</summary>
    Animation,

    /// <summary>Steps what follows the final poses: particles, trails, sound.</summary>
    Simulation,
    Layout,

    /// <summary>Gathers the immediate-mode panels, through <see cref="Engine.RunOverlayHooks"/>.</summary>
    Overlay,

    /// <summary>Draws the frame. End-of-frame routines and deferred destruction follow.</summary>
    Draw,
}
