namespace CorvidEngine.Animation;

/// <summary>A state as it plays. Its normalised time counts the plays of its clip, and so goes on past 1.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, float Length);
