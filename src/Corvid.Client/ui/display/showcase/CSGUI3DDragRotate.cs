using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Loaders;

namespace CSGUI;

/// <summary>A control whose drags swing an object, such as a camera, around a centre. It can also give that camera a sky.</summary>
public sealed class CSGUI3DDragRotate : AssetRefMaterialLoaderMono, IDragHandler
{
    public float m_RotateSpeed = 1f;
    public GameObject? m_CentreObj;
    public GameObject? m_rotateTarget;

    /// <summary>The package of the sky last asked for.</summary>
    public string? m_skyBoxAbName;
    public string? m_assetsName;
    public CameraSky? m_skyBox;

    public void SetRoateInfo(GameObject? followObj, GameObject? rotateTarget, float speed) =>
        (m_CentreObj, m_rotateTarget, m_RotateSpeed) = (followObj, rotateTarget, speed);

    public bool CanDrop() => m_RotateSpeed > 0f && m_CentreObj.IsAlive() && m_rotateTarget.IsAlive();

    /// <summary>A second request for the same package is skipped, whatever asset it names.</summary>
    public void SetSykBox(string skyBoxABName, string? assetsName)
    {
        if (skyBoxABName == m_skyBoxAbName || !m_rotateTarget.IsAlive())
            return;

        m_skyBoxAbName = skyBoxABName;
        m_skyBox = m_rotateTarget.GetOrAddComponent<CameraSky>();
        LoadAsset(skyBoxABName, assetsName, (_, material) => m_skyBox.OrNull()?.Material = material, syncLoad: true);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (
            !CanDrop()
            || m_CentreObj is not { Transform.Position: var centre }
            || m_rotateTarget is not { Transform: var target }
        )
            return;

        target.RotateAround(centre, Vector3.Up, pointer.Delta.X * m_RotateSpeed);
        target.RotateAround(centre, -target.Right, pointer.Delta.Y * m_RotateSpeed);
    }
}
