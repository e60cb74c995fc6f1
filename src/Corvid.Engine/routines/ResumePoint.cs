namespace CorvidEngine;

/// <summary>The three places in a frame where routines go on.</summary>
internal enum ResumePoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}
