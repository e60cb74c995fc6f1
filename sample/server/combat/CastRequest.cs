using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>A cast that a client has begun to show, with whom it found in the skill's area. A point that it lacks is zero.</summary>
public sealed record CastRequest(int Skill, long Target, Vector2 Point, Vector2 MoveTo, int Facing, long[] Hits)
{
    public static CastRequest Read(MessageReader reader)
    {
        (int skill, long target, Vector2 point, Vector2 moveTo) = (
            reader.UShort(),
            reader.Long(),
            reader.Point(),
            reader.Point()
        );
        (int facing, _, int count) = (reader.UShort(), reader.Byte(), reader.Byte());
        return new(skill, target, point, moveTo, facing, [.. Enumerable.Range(0, count).Select(_ => reader.Long())]);
    }
}
