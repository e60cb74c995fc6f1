using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A notification mark, with or without a count. It starts visible, with a count of 0.</summary>
public class CSGUIRedDot : Behaviour
{
    private static readonly Vector3 s_OutOfView3d = new(-10000f, 0f, 0f);

    public HideType hideType;
    public RedDotType redDotType = RedDotType.Simple;
    public int redDotNum;
    public Text? numLabel;
    public bool m_IsVisible = true;

    /// <summary>A note for whoever edits the template.</summary>
    public string? desc;

    public enum HideType
    {
        scale = 0,
        position = 1,
        canvas = 2,
        active = 3,
    }

    public enum RedDotType
    {
        Simple = 1,
        Number = 2,
    }

    public void SetRedDotNum(int value)
    {
        if (value == redDotNum)
            return;

        redDotNum = value;
        if (redDotType == RedDotType.Number)
            numLabel.OrNull()?.Content = value > 1 ? value.ToText() : "";
        SetVisible(value > 0);
    }

    public void SetVisible(bool value, bool forceUpdate = false)
    {
        if (value == m_IsVisible && !forceUpdate)
            return;

        m_IsVisible = value;
        switch (hideType)
        {
            case HideType.scale:
                Transform.LocalScale = value ? Vector3.One : Vector3.Zero;
                break;
            case HideType.position when !forceUpdate:
                Transform.LocalPosition += value ? s_OutOfView3d : -s_OutOfView3d;
                break;
            // A forced change moves the dot only from the side where the other state leaves it; a dot
            // at -5000 exactly is on neither side and stays.
            case HideType.position when value && Transform.LocalPosition.X < s_OutOfView3d.X / 2f:
                Transform.LocalPosition -= s_OutOfView3d;
                break;
            case HideType.position when !value && Transform.LocalPosition.X > s_OutOfView3d.X / 2f:
                Transform.LocalPosition += s_OutOfView3d;
                break;
            case HideType.canvas:
                GetComponent<Canvas>().OrNull()?.Enabled = value;
                break;
            case HideType.active:
                GameObject.SetActive(value);
                break;
        }
    }
}
