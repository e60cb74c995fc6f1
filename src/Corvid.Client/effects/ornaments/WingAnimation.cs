// TODO(states): the whole class; this is only what Avatar calls.
/// <summary>Fades a pair of wings in and out.</summary>
public sealed class WingAnimation : Behaviour
{
    public void Init(int appear, int show, int disappear, int hide) { }

    public void Play(bool loop) { }

    public void SetEnable(bool value) { }

    public void UpdateMaterialInfo(GameObject obj) { }
}
