namespace CorvidEngine.Rendering;

/// <summary>Shows one of several versions of an object, by its size in the view; below the last level it shows none.</summary>
public sealed class LodGroup : Behaviour
{
    /// <summary>The object's largest measure, before scaling.</summary>
    public float Size = 1f;
    public Vector3 Center;

    [Stored]
    private LodLevel[] _levels = [];

    /// <summary>From the finest to the coarsest.</summary>
    public LodLevel[] Levels
    {
        get => _levels;
        set
        {
            Claim(null);
            _levels = value;
            Claim(IsActiveAndEnabled ? this : null);
        }
    }

    /// <summary>The level that a camera sees, or -1 for none.</summary>
    public int LevelFor(Camera camera)
    {
        float viewHeight =
            2f
            * (
                camera.Orthographic
                    ? camera.OrthographicSize
                    : Vector3.Distance(camera.Transform.Position, Transform.TransformPoint(Center))
                        * MathF.Tan(camera.FieldOfView * 0.5f * Maths.DegreesToRadians)
            );
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        float height = Size * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * QualitySettings.LodBias / viewHeight;
        for (int level = 0; level < _levels.Length; level++)
        {
            if (height >= _levels[level].MinHeight)
                return Math.Clamp(QualitySettings.MaximumLodLevel, level, _levels.Length - 1);
        }
        return -1;
    }

    internal bool Shows(Renderer renderer, Camera camera) =>
        LevelFor(camera) is >= 0 and int level && Array.IndexOf(_levels[level].Renderers, renderer) >= 0;

    protected override void OnEnable() => Claim(this);

    protected override void OnDisable() => Claim(null);

    private void Claim(LodGroup? group)
    {
        foreach (Renderer? renderer in _levels.SelectMany(level => level.Renderers))
        {
            if (renderer.IsAlive())
                renderer.LodGroup = group;
        }
    }
}
