namespace CorvidEngine.Tweening;

/// <summary>Swings a value through a row of offsets and back to where it was: a shake or a punch.</summary>
// It writes straight to its transform and keeps its row when recycled, so that a punch started with every damage number
// makes neither closures nor a new row.
internal sealed class SwingTween : Tweener
{
    private const int MostSwings = 1000;

    private Transform? _transform;
    private SwingPart _part;
    private Vector3[] _offsets = [];
    private int _count;
    private bool _snapping;
    private Vector3 _rest;

    private SwingTween() { }

    internal enum SwingPart
    {
        Position,
        Rotation,
        Scale,
    }

    internal override bool IsReusable => true;

    private protected override bool CanIncrement => false;

    /// <summary>Each swing points roughly away from the last, give or take <paramref name="randomness"/> degrees.</summary>
    public static SwingTween Shake(
        Transform target,
        SwingPart part,
        Vector3 strength,
        float duration,
        int vibrato,
        float randomness,
        bool fadeOut,
        bool snapping = false
    )
    {
        SwingTween tween = Make(target, part, duration, vibrato, snapping);
        Vector3 direction = GameRandom.OnUnitSphere;
        for (int swing = 1; swing < tween._count - 1; swing++)
        {
            tween._offsets[swing] = Vector3.Scale(direction, strength) * (fadeOut ? tween.Fade(swing) : 1f);
            direction =
                Quaternion.AngleAxis(GameRandom.Range(-randomness, randomness), GameRandom.OnUnitSphere) * -direction;
        }
        return tween;
    }

    /// <summary><paramref name="elasticity"/> is how far it swings back past its rest, from 0 to 1.</summary>
    public static SwingTween Punch(
        Transform target,
        SwingPart part,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity,
        bool snapping = false
    )
    {
        SwingTween tween = Make(target, part, duration, vibrato, snapping);
        for (int swing = 1; swing < tween._count - 1; swing++)
            tween._offsets[swing] = punch * (tween.Fade(swing) * (swing % 2 == 1 ? 1f : -Maths.Clamp01(elasticity)));
        return tween;
    }

    // The first and the last offset stay zero.
    private static SwingTween Make(Transform target, SwingPart part, float duration, int vibrato, bool snapping)
    {
        SwingTween tween = Tweens.Reuse<SwingTween>() ?? new SwingTween();
        int count = Math.Clamp((int)(vibrato * duration), 2, MostSwings) + 1;
        if (tween._offsets.Length < count)
            tween._offsets = new Vector3[count];
        tween._offsets[0] = tween._offsets[count - 1] = Vector3.Zero;
        (tween._transform, tween._part, tween._count, tween._snapping) = (target, part, count, snapping);
        tween.Revive(target, duration);
        tween.Ease = Ease.Linear;
        return tween;
    }

    private protected override float Begin()
    {
        _rest = Read();
        return _offsets[1].Magnitude;
    }

    private protected override void Apply(float progress)
    {
        float place = Maths.Clamp01(progress) * (_count - 1);
        int swing = Math.Min((int)place, _count - 2);
        Vector3 value =
            _rest + Vector3.Lerp(_offsets[swing], _offsets[swing + 1], Ease.OutQuad.Evaluate(place - swing));
        Write(_snapping ? Snap(value) : value);
    }

    private protected override void OnRetired() => _transform = null;

    private Vector3 Read() =>
        _part switch
        {
            SwingPart.Position => _transform!.LocalPosition,
            SwingPart.Rotation => _transform!.LocalEulerAngles,
            _ => _transform!.LocalScale,
        };

    private void Write(Vector3 value)
    {
        switch (_part)
        {
            case SwingPart.Position:
                _transform!.LocalPosition = value;
                break;
            case SwingPart.Rotation:
                _transform!.LocalEulerAngles = value;
                break;
            default:
                _transform!.LocalScale = value;
                break;
        }
    }

    private float Fade(int swing) => 1f - (swing - 1f) / (_count - 1);
}
