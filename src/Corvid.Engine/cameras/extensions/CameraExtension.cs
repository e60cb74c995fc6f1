namespace CorvidEngine.Cameras;

/// <summary>A component that takes part, while enabled, in the updates of the virtual camera on its object.</summary>
public abstract class CameraExtension : Behaviour
{
    public VirtualCamera? Owner => GetComponent<VirtualCamera>();

    /// <summary>Runs after each stage of an update, and may change the state.</summary>
    protected virtual void OnStage(CameraStage stage, ref CameraState state) { }

    /// <summary>Runs when the camera becomes the active one. An update always follows in the same frame.</summary>
    protected virtual void OnTakeOver(VirtualCamera? previous) { }

    internal void RaiseStage(CameraStage stage, ref CameraState state)
    {
        try
        {
            if (IsActiveAndEnabled)
                OnStage(stage, ref state);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    internal void RaiseTakeOver(VirtualCamera? previous)
    {
        if (IsActiveAndEnabled)
            Guard.Run(static (self, previous) => self.OnTakeOver(previous), this, previous);
    }
}
