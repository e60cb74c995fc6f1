using CorvidEngine.UI;
using UIMotion;

// The fields are named as the members of the JSON table are.
public static partial class CSGUIDeviceAutoFit
{
    /// <summary>The overrides of one window, by the name of the device layout.</summary>
    public sealed class CSGUIDeviceLayout
    {
        public Dictionary<string, CSGUIDeviceLayoutResolution> resolutions = [];

        public void SetDeviceLayoutResolution(string name, CSGUIDeviceLayoutResolution resolution) =>
            resolutions[name] = resolution;

        public void RemoveDeviceLayoutResolution(string name) => resolutions.Remove(name);

        public bool IsEmpty() => resolutions.Count == 0;
    }

    /// <summary>The overrides of one window in one device layout: its root's, and its children's by path.</summary>
    public sealed class CSGUIDeviceLayoutResolution
    {
        public CSGUIDeviceLayoutResolutionInfo resolutionInfo;
        public Dictionary<string, CSGUIDeviceLayoutResolutionInfo>? childsResolution;

        public void RemoveChildResolutionInfo(string path) => childsResolution?.Remove(path);

        public void Apply(GameObject window)
        {
            if (resolutionInfo.isDislodgeAction)
            {
                foreach (UITransition transition in window.GetComponentsInChildren<UITransition>(includeInactive: true))
                {
                    transition.CallEntryWhenEnanbled = transition.CallExitWhenDisable = false;
                    transition.Enabled = false;
                    transition.StopTransition();
                }
            }

            resolutionInfo.Apply(window.Transform);
            foreach ((string path, CSGUIDeviceLayoutResolutionInfo child) in childsResolution ?? [])
                child.Apply(window.Transform.Find(path));
        }
    }

    /// <summary>The place of one element.</summary>
    public struct CSGUIDeviceLayoutResolutionInfo
    {
        /// <summary>On the root: takes the window's transitions away.</summary>
        public bool isDislodgeAction;
        public Vector2 anchorMin;
        public Vector2 anchorMax;
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta;
        public Vector2 pivot;
        public Vector3 localScale;

        /// <summary>The element moves by <see cref="offsetForBang"/> while this times the notch factor is positive.</summary>
        public int direction;
        public Vector2 offsetForBang;

        public readonly void Apply(Transform? element)
        {
            if (element is not RectTransform rect)
                return;

            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.Pivot = pivot;
            rect.Place(
                anchoredPosition + offsetForBang * MathF.Max(0f, s_currentLandscapeFactor * direction),
                sizeDelta
            );
            rect.LocalScale = localScale;
        }
    }
}
