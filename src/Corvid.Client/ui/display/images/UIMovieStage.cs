namespace CSGUI;

/// <summary>Sits on a story's stage, and hands the texts that still float below it back to their canvas when the stage goes.</summary>
public sealed class UIMovieStage : Behaviour
{
    protected override void OnDestroyed()
    {
        if (CSGUIHUDTextCanvas.Instance.OrNull() is not { } canvas)
            return;

        foreach (CSGUIHUDController text in GetComponentsInChildren<CSGUIHUDController>(includeInactive: true))
        {
            if (text.GameObject.ActiveSelf)
                text.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        }
    }
}
