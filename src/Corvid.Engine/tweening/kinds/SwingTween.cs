namespace CorvidEngine.Tweening;

/// <summary>Swings a value through a row of offsets and back to where it was: a shake or a punch.</summary>
internal sealed class SwingTween : Tweener
{
    private const int MostSwings = 1000;

    private readonly Func<Vector3> _read;
    private readonly Action<Vector3> _write;
    private readonly Vector3[] _offsets;
    private readonly bool _snapping;
    private Vector3 _rest;

    public SwingTween(
        EngineObject subject,
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3[] offsets,
        float duration,
        bool snapping = false
    )
        : base(subject, duration)
    {
        (_read, _write, _offsets, _snapping) = (read, write, offsets, snapping);
        Ease = Ease.Linear;
    }

    private protected override bool CanIncrement => false;

    /// <summary>Each swing points roughly away from the last, give or take <paramref name="randomness"/> degrees.</summary>
    public static Vector3[] Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        Vector3[] offsets = MakeRow(duration, vibrato);
        Vector3 direction = GameRandom.OnUnitSphere;
        for (int swing = 1; swing < offsets.Length - 1; swing++)
        {
            offsets[swing] = Vector3.Scale(direction, strength) * (fadeOut ? Fade(swing, offsets) : 1f);
            direction =
                Quaternion.AngleAxis(GameRandom.Range(-randomness, randomness), GameRandom.OnUnitSphere) * -direction;
        }
        return offsets;
    }

    /// <summary><paramref name="elasticity"/> is how far it swings back past its rest, from 0 to 1.</summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        Vector3[] offsets = MakeRow(duration, vibrato);
        for (int swing = 1; swing < offsets.Length - 1; swing++)
            offsets[swing] = punch * (Fade(swing, offsets) * (swing % 2 == 1 ? 1f : -Maths.Clamp01(elasticity)));
        return offsets;
    }

    private protected override float Begin()
    {
        _rest = _read();
        return _offsets[1].Magnitude;
    }

    private protected override void Apply(float progress)
    {
        float place = Maths.Clamp01(progress) * (_offsets.Length - 1);
        int swing = Math.Min((int)place, _offsets.Length - 2);
        Vector3 value =
            _rest + Vector3.Lerp(_offsets[swing], _offsets[swing + 1], Ease.OutQuad.Evaluate(place - swing));
        _write(_snapping ? Snap(value) : value);
    }

    // The first and the last offset stay zero.
    private static Vector3[] MakeRow(float duration, int vibrato) =>
        new Vector3[Math.Clamp((int)(vibrato * duration), 2, MostSwings) + 1];

    private static float Fade(int swing, Vector3[] offsets) => 1f - (swing - 1f) / (offsets.Length - 1);
}
