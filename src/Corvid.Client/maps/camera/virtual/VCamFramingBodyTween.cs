/*
 * DODistance stores the request and enables the component; OnFrame then writes the curve's value
 * times the zoom into the body's DistanceOffset until the time is up, and disables the component
 * again.
 */
using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>Runs a zoom along a curve on a virtual camera. The camera keeps the offset at which the curve ends.</summary>
public sealed class VCamFramingBodyTween : Behaviour
{
    private FramingBody? _body;
    private Curve _curve = new();
    private float _duration;
    private float _zoom;
    private float _elapsed;

    public void DODistance(VirtualCamera camera, Curve curve, float duration, float zoom)
    {
        _body = camera.Body;
        if (!_body.IsAlive())
        {
            Enabled = false;
            return;
        }

        (_curve, _duration, _elapsed) = (curve, duration, 0f);
        // Cuts the zoom to the room left before the body's limits: at distance 8 with a maximum of
        // 10, a zoom of 5 becomes 2.
        _zoom =
            zoom > 0f
                ? MathF.Min(zoom, _body.MaximumDistance - _body.CameraDistance)
                : MathF.Max(zoom, _body.MinimumDistance - _body.CameraDistance);
        if (!Maths.Approximately(_zoom, 0f))
            Enabled = true;
    }

    protected override void OnFrame()
    {
        if (!_body.IsAlive() || _elapsed > _duration)
        {
            Enabled = false;
            return;
        }

        // A duration of zero samples the curve at its end, 1, instead of dividing by zero.
        _body.DistanceOffset = _curve.Evaluate(_duration > 0f ? _elapsed / _duration : 1f) * _zoom;
        _elapsed += Time.Delta;
    }
}
