/// <summary>Repeats an action ever faster while a button is held. Rates are in events a second.</summary>
public sealed class Accelerator : Behaviour
{
    public float StartVelocity = 1f;

    /// <summary>At each event, the rate grows by this times the length of that frame.</summary>
    public float Acc = 0.1f;
    public float Fastest = 0.1f;
    public bool isOn = true;
    public Signal action = new();

    private bool _isHeld;
    private float _rate;
    private float _timePassed;

    /// <summary>The first event comes one interval later.</summary>
    public void OnStart() => (_isHeld, _rate, _timePassed) = (true, StartVelocity, 0f);

    public void OnStop() => _isHeld = false;

    protected override void OnFrame()
    {
        if (!_isHeld || !isOn || (_timePassed += Time.Delta) < 1f / _rate)
            return;

        action.Invoke();
        (_rate, _timePassed) = (MathF.Min(_rate + Acc * Time.Delta, Fastest), 0f);
    }
}
