/// <summary>Repeats an action ever faster while a button is held. Rates are in events a second.</summary>
public sealed class Accelerator : Behaviour
{
    public float StartVelocity = 1f;

    /// <summary>At each event, the rate grows by this times the length of that frame.</summary>
    public float Acc = 0.1f;
    public float Fastest = 0.1f;
    public bool isOn = true;
    public Signal action = new();

    private bool _start;
    private float _passTime;
    private float _curVelocity;

    // Seconds between two events.
    private float _interval;

    /// <summary>The first event comes one interval later.</summary>
    public void OnStart() =>
        (_passTime, _curVelocity, _interval, _start) = (0f, StartVelocity, 1f / StartVelocity, true);

    public void OnStop() => _start = false;

    protected override void OnFrame()
    {
        if (!_start || !isOn || (_passTime += Time.Delta) < _interval)
            return;

        action.Invoke();
        _curVelocity = MathF.Min(_curVelocity + Acc * Time.Delta, Fastest);
        (_interval, _passTime) = (1f / _curVelocity, 0f);
    }
}
