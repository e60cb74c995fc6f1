using CorvidEngine.Collisions;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace TerraSupport.SceneNavigation;

/// <summary>Walks to where the ground is clicked, so that an artist can try a map without the game.</summary>
public sealed class TerraDemoActor : Behaviour
{
    private const float Reach = 100f;

    /// <summary>Whether it goes straight through everything, rather than by its character controller.</summary>
    public bool simpleMode = true;
    public bool autoRendererLayer = true;
    public bool createMarker;
    public LayerMask touchLayerMask;
    public float MoveSpeed = 10000f;

    private CharacterController? controller;
    private TerraDemoBodyParent? m_Body;
    private MeshRenderer? m_TargetMarker;
    private Vector3? m_TargetPosition;

    public bool GetHit(Ray ray, out RaycastHit hit) =>
        Physics.Raycast(ray, out hit, Reach, simpleMode ? touchLayerMask : Physics.AllLayers);

    public void CreateMarker()
    {
        if (createMarker && !m_TargetMarker.IsAlive())
            m_TargetMarker = Primitives.Create(
                PrimitiveType.Sphere,
                new Material("Corvid/Unlit") { Color = Color.Red }
            );
    }

    protected override void OnFirstFrame()
    {
        (controller, m_Body) = (GetComponent<CharacterController>(), GetComponentInChildren<TerraDemoBodyParent>());
        controller.OrNull()?.Enabled = !simpleMode;
        if (autoRendererLayer && Layers.NameToLayer("ShadowCaster") is >= 0 and int layer)
            Array.ForEach(GetComponentsInChildren<Renderer>(), renderer => renderer.GameObject.Layer = layer);
    }

    protected override void OnLateFrame()
    {
        bool isClicked = simpleMode ? Input.IsHeld(MouseButton.Left) : Input.WentUp(MouseButton.Left);
        if (
            isClicked
            && Camera.Main is { } camera
            && GetHit(
                camera.ScreenPointToRay(new(Input.MousePosition.X, Input.MousePosition.Y, 0f)),
                out RaycastHit hit
            )
        )
            SetTarget(hit.Point);
        if (simpleMode && Input.WentUp(MouseButton.Right))
            SetTarget(Transform.Position);
        if (m_TargetPosition is not { } target)
            return;

        Vector3 way = target - Transform.Position;
        bool isWalking = Vector3.Dot(way, way) >= 1f;
        m_Body.OrNull()?.PlayAction(isWalking ? "walk" : "ready");
        if (!isWalking)
            return;

        Transform.Rotation = Quaternion.LookRotation(way with { Y = 0f });
        Vector3 next = Vector3.MoveTowards(Transform.Position, target, MoveSpeed * Time.Delta);
        if (simpleMode)
            Transform.Position = next;
        else
            controller.OrNull()?.Move(next - Transform.Position);
    }

    protected override void OnOverlay() =>
        Overlay.Box($"Left Clicked : {Input.IsHeld(MouseButton.Left)} Pos :{m_TargetPosition}");

    private void SetTarget(Vector3 point)
    {
        m_TargetPosition = point;
        CreateMarker();
        m_TargetMarker.OrNull()?.Transform.Position = point;
    }
}
