/// <summary>A click target that only logs, for trying out the hit area of a polygon button.</summary>
public sealed class UIpolygonButtonText : Behaviour
{
    public void TextUIpolygonButton() => EngineLog.Info("TextUIpolygonButton success-----------------------------");
}
