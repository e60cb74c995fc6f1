namespace CustomShaders;

/// <summary>Waits until the shaders are loaded and warmed up.</summary>
public sealed class ShaderLoadRequest() : PolledWait(static () => ShaderManager.Instance().IsLoadFinish);
