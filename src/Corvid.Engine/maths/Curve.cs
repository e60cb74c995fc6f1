/*
 * Evaluates a keyed curve: Wrap brings the time into the range of the keys, a linear search finds
 * the two keys around it, and Between runs a cubic Bezier through their values, tangents and
 * weights. All of this relies on Keys being in order of time. The constructor sorts a copy, but an
 * array assigned to Keys is used as it stands, so whoever sets it must keep the order.
 */
namespace CorvidEngine;

/// <summary>A value over time, drawn through keys in order of time. With no keys it is 0 everywhere.</summary>
public sealed class Curve
{
    private const float PlainWeight = 1f / 3f;

    public CurveKey[] Keys = [];
    public CurveWrap PreWrap;
    public CurveWrap PostWrap;

    public Curve() { }

    public Curve(params CurveKey[] keys) => Keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The time of the last key.</summary>
    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = startTime == endTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new Curve(
            new CurveKey(startTime, startValue, slope, slope),
            new CurveKey(endTime, endValue, slope, slope)
        );
    }

    /// <summary>
    /// The default tangents of 0 make the curve flat at both ends: going from 0 to 1, a quarter of
    /// the time gives 0.156.
    /// </summary>
    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0f;

        time = Wrap(time);
        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (int next = 1; next < Keys.Length; next++)
        {
            // The strict test gives a time that falls on an inner key to the segment after it, so
            // the span that Between divides by is above zero.
            if (time < Keys[next].Time)
                return Between(Keys[next - 1], Keys[next], time);
        }
        return Keys[^1].Value;
    }

    private float Wrap(float time)
    {
        float start = Keys[0].Time;
        float length = EndTime - start;
        CurveWrap wrap =
            time < start ? PreWrap
            : time > EndTime ? PostWrap
            : CurveWrap.Clamp;
        // With keys from 0 to 2, time 2.5 becomes 0.5 for Loop and 1.5 for PingPong. A length of
        // 0, as with a single key, yields the start.
        return wrap switch
        {
            CurveWrap.Loop => start + Maths.Repeat(time - start, length),
            CurveWrap.PingPong => start + Maths.PingPong(time - start, length),
            _ => time,
        };
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent))
            return from.Value;

        float span = to.Time - from.Time;
        float leave = (from.Weighted & WeightedSides.Out) != 0 ? from.OutWeight : PlainWeight;
        float arrive = (to.Weighted & WeightedSides.In) != 0 ? to.InWeight : PlainWeight;
        float t = (time - from.Time) / span;
        // With both weights at a third the time axis is straight and t is already right, so the
        // search is skipped.
        if (leave != PlainWeight || arrive != PlainWeight)
            t = SolveTime(t, leave, 1f - arrive);

        return Bezier(
            from.Value,
            from.Value + from.OutTangent * leave * span,
            to.Value - to.InTangent * arrive * span,
            to.Value,
            t
        );
    }

    // Weights bend the time axis as well, so the parameter that gives the wanted time has to be searched for.
    private static float SolveTime(float wanted, float control1, float control2)
    {
        // This bisection needs time to rise with t, which holds for weights from 0 to 1.
        float t = 0.5f;
        for (float step = 0.25f; step > 1e-7f; step *= 0.5f)
            t += Bezier(0f, control1, control2, 1f, t) < wanted ? step : -step;
        return t;
    }

    private static float Bezier(float a, float b, float c, float d, float t)
    {
        float rest = 1f - t;
        return rest * rest * (rest * a + 3f * t * b) + t * t * (3f * rest * c + t * d);
    }
}
