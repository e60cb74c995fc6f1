using CorvidEngine.Cameras;

/// <summary>The camera shake under the name by which scenes know it.</summary>
public sealed class _CameraShake : CameraShake;
