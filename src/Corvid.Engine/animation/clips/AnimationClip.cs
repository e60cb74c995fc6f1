namespace CorvidEngine.Animation;

/// <summary>A movement of the transforms below an object, with events. It comes from a model or is written as data.</summary>
public sealed class AnimationClip : DataAsset
{
    public bool Loop;
    public ClipTrack[] Tracks = [];
    public ClipEvent[] Events = [];

    /// <summary>Seconds; when left at 0, the time of the last key or event.</summary>
    public float Duration;

    public float Length => Duration > 0f ? Duration : Duration = FindEnd();

    internal override void Check()
    {
        if (
            Array.Find(Tracks, track => !track.IsValid || !track.Times.SequenceEqual(track.Times.Order())) is { } faulty
        )
            throw new AssetException($"The track of '{faulty.Path}' needs rising times, and a value for each.");
    }

    /// <summary>The place in the clip after it has played for some time.</summary>
    internal float Wrap(float time) => Loop && Length > 0f ? time % Length : MathF.Min(time, Length);

    /// <summary>Sends the events after one playing time, up to and with another. However long the step, each is sent once.</summary>
    internal void SendEvents(GameObject receiver, float after, float until)
    {
        foreach (ClipEvent moment in Events)
        {
            float laps = Loop && Length > 0f ? MathF.Max(MathF.Floor((until - moment.Time) / Length), 0f) : 0f;
            float due = moment.Time + laps * Length;
            if (due > after && due <= until)
                moment.Send(receiver);
        }
    }

    private float FindEnd()
    {
        float end = 0f;
        foreach (ClipTrack track in Tracks)
            end = MathF.Max(end, track.IsValid ? track.Times[^1] : 0f);
        foreach (ClipEvent moment in Events)
            end = MathF.Max(end, moment.Time);
        return end;
    }
}
