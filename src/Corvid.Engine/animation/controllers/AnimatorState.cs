namespace CorvidEngine.Animation;

/// <summary>A state of a controller, as it is written. One that holds states of its own is a sub-machine.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public float Speed = 1f;

    /// <summary>Names a number parameter whose value picks one of <see cref="Variants"/> in place of the clip, counting from 1.</summary>
    public string VariantParameter = "";
    public AnimationClip[] Variants = [];

    /// <summary>Tried in order. Those of a sub-machine say where its exit leads.</summary>
    public AnimatorTransition[] Transitions = [];
    public StateBehaviour[] Behaviours = [];

    /// <summary>A sub-machine is entered at the first of these, unless one of <see cref="Entry"/> holds.</summary>
    public AnimatorState[] States = [];
    public AnimatorTransition[] Entry = [];
}
