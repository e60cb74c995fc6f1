using CorvidEngine.Devices;

/// <summary>Tells the UI's layout fitting which way up the screen is, at first and whenever it turns.</summary>
public sealed class CheckScreenOrientation : Behaviour
{
    private ScreenOrientation currenOrientation;

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes();
        Report();
    }

    protected override void OnFrame()
    {
        if (Device.Orientation != currenOrientation)
            Report();
    }

    private void Report()
    {
        currenOrientation = Device.Orientation;
        CSGUIDeviceAutoFit.SetLandscape(currenOrientation);
    }
}
