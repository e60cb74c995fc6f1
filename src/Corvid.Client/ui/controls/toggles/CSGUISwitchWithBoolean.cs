using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Shows one of two states by a sprite, a colour and a rotation, each of which is optional.</summary>
public class CSGUISwitchWithBoolean : Behaviour
{
    public Image? m_Image;
    public Sprite? m_TrueSprite;
    public Sprite? m_FalseSprite;
    public bool m_IsSetNativeSize;
    public Graphic? m_ColorGraphic;
    public Color m_TrueColor;
    public Color m_FalseColor;
    public Transform? m_RotationTransform;
    public Vector3 m_TrueRotaion;
    public Vector3 m_FalseRotation;

    public void SetBoolean(bool flag)
    {
        if (m_Image.IsAlive())
        {
            m_Image.Sprite = flag ? m_TrueSprite : m_FalseSprite;
            if (m_IsSetNativeSize)
                m_Image.SetNativeSize();
        }
        m_ColorGraphic.OrNull()?.Color = flag ? m_TrueColor : m_FalseColor;
        m_RotationTransform.OrNull()?.LocalEulerAngles = flag ? m_TrueRotaion : m_FalseRotation;
    }
}
