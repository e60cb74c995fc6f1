using CorvidEngine.Rendering;

namespace CSGUI;

/// <summary>Hides its branch by switching off the cameras in it.</summary>
public sealed class GUIMaskByCamera : GUIMaskBase
{
    public Camera[] mCameras = [];

    /// <summary>Kept for the templates that fill it; masking goes by the cameras' enabled state alone.</summary>
    public List<int> cullingMaskList = [];

    /// <summary>Whether each camera of <see cref="mCameras"/> was enabled before masking, by position.</summary>
    public List<bool> cameraStateList = [];

    /// <summary>Switches the cameras while they are masked.</summary>
    public void SetCamerasState(bool state)
    {
        foreach (Camera camera in mCameras)
            camera.OrNull()?.Enabled = state;
    }

    public override int MaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(true))
            return 0;

        cameraStateList.Clear();
        mCameras = GetComponentsInChildren<Camera>();
        foreach (Camera camera in mCameras)
        {
            cameraStateList.Add(camera.Enabled);
            camera.Enabled = false;
        }
        return (int)windowType;
    }

    public override void UnMaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(false))
            return;

        for (int index = 0; index < mCameras.Length; index++)
            mCameras[index].OrNull()?.Enabled = cameraStateList[index];
        cameraStateList.Clear();
        mCameras = [];
    }
}
