namespace CorvidEngine;

/// <summary>The game's random numbers, for the main thread. A test seeds them to replay a run.</summary>
public static class GameRandom
{
    private static Random s_source = new();

    /// <summary>A number in [0, 1).</summary>
    public static float Value => s_source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            (float sine, float cosine) = float.SinCosPi(Value * 2f);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            (float sine, float cosine) = float.SinCosPi(Value * 2f);
            float height = Range(-1f, 1f);
            float radius = MathF.Sqrt(1f - height * height);
            return new Vector3(cosine * radius, height, sine * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => s_source = new Random(seed);

    public static float Range(float from, float to) => Maths.LerpUnclamped(from, to, Value);

    /// <summary>A whole number from <paramref name="from"/> towards, but never reaching, <paramref name="to"/>.</summary>
    public static int Range(int from, int to) => from <= to ? s_source.Next(from, to) : s_source.Next(to, from) + 1;
}
