namespace CorvidCommon;

/// <summary>A change to an effect's look that templates and animation events can start and stop.</summary>
public interface IEffectModifier
{
    int ModifierId { get; set; }

    void Stop();
    void Play(int flag);
}
