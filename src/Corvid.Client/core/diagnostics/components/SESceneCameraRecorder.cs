/// <summary>A recorder of camera moves that works only in the scene editor; in the game it says so and does nothing.</summary>
public sealed class SESceneCameraRecorder : Behaviour
{
    protected override void OnCreated() =>
        EngineLog.Error("SESceneCameraRecorder is for editor only name:" + GameObject.Name);
}
