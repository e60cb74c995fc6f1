namespace CorvidEngine.Rendering;

/// <summary>
/// Watches spheres for whether a camera has them in view and how far away they are. Once a frame it reports those that
/// have changed, which at first is all of them. Whoever makes it disposes of it.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    private BoundingSphere[] _spheres = [];
    private (bool IsKnown, bool IsVisible, int Band)[] _states = [];
    private float[] _limits = [];

    public CullingGroup() => RenderPipeline.CullingGroups.Add(this);

    public event Action<CullingGroupEvent>? StateChanged;

    public bool Enabled { get; set; } = true;
    public Camera? TargetCamera { get; set; }

    /// <summary>Where distances are measured from; the camera when there is none.</summary>
    public Transform? DistanceReference { get; set; }

    /// <summary>Watches the first spheres of an array, or all. The caller may go on moving them there.</summary>
    public void SetSpheres(BoundingSphere[] spheres, int count = int.MaxValue) =>
        (_spheres, _states) = (spheres, new (bool, bool, int)[Math.Min(count, spheres.Length)]);

    /// <summary>The limits between the bands, in rising order, measured to a sphere's surface.</summary>
    public void SetDistances(ReadOnlySpan<float> limits) => _limits = [.. limits];

    public bool IsVisible(int index) => _states[index].IsVisible;

    public void Dispose()
    {
        RenderPipeline.CullingGroups.Remove(this);
        SetSpheres([]);
    }

    internal void Update()
    {
        if (!Enabled || !TargetCamera.IsAlive())
            return;

        var frustum = Frustum.Of(TargetCamera);
        Vector3 origin = (DistanceReference.OrNull() ?? TargetCamera.Transform).Position;
        for (int index = 0; index < _states.Length; index++)
        {
            BoundingSphere sphere = _spheres[index];
            float distance = Vector3.Distance(origin, sphere.Position) - sphere.Radius;
            int band = 0;
            while (band < _limits.Length && distance > _limits[band])
                band++;

            bool isVisible = frustum.Intersects(sphere);
            (bool IsKnown, bool IsVisible, int Band) old = _states[index];
            _states[index] = (true, isVisible, band);
            if (_states[index] != old)
                Guard.Run(StateChanged, new CullingGroupEvent(index, isVisible, old.IsVisible, band, old.Band));
        }
    }
}
