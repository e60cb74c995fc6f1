namespace CorvidEngine.Tweening;

/// <summary>A script's callback of a tween.</summary>
public delegate void TweenCallback();

public delegate void TweenCallback<in T>(T value);
