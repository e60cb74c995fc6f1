namespace CorvidEngine.Audio;

/// <summary>The place from which 3D sounds are heard. Of several, the one enabled last counts.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> Listeners = [];

    public static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    protected override void OnEnable() => Listeners.Add(this);

    protected override void OnDisable() => Listeners.Remove(this);
}
