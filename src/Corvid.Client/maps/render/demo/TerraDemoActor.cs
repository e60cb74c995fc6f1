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

    /// <summary>What a click may hit in the simple mode; the controller mode hits every layer.</summary>
    public LayerMask touchLayerMask;

    /// <summary>Units a second.</summary>
    public float MoveSpeed = 10000f;
    public CharacterController? controller;

    private TerraDemoBodyParent? m_Body;
    private Vector3 m_TargetPosition;
    private bool m_TargetPositionSet;
    private MeshRenderer? m_TargetMarker;

    public bool GetHit(Ray ray, out RaycastHit hit) => Physics.Raycast(ray, out hit, Reach, touchLayerMask);

    public void CreateMarker()
    {
        if (createMarker && !m_TargetMarker.IsAlive())
            m_TargetMarker = Primitives.Create(PrimitiveType.Sphere, MarkerMaterial());
    }

    private static Material MarkerMaterial()
    {
        var material = new Material("Unlit/Color");
        material.SetColor("_Color", Color.Red);
        return material;
    }

    /// <summary>A figure that falls off the walkable ground stays where it is.</summary>
    public void JumpToWalkable() { }

    protected override void OnFirstFrame()
    {
        controller = controller.OrNull() ?? GetComponent<CharacterController>();
        m_Body = GetComponentInChildren<TerraDemoBodyParent>();
        if (simpleMode)
            controller.OrNull()?.Enabled = false;
        if (autoRendererLayer && Layers.NameToLayer("ShadowCaster") is >= 0 and int layer)
            Array.ForEach(GetComponentsInChildren<Renderer>(), renderer => renderer.GameObject.Layer = layer);
    }

    protected override void OnLateFrame()
    {
        if (simpleMode)
            WalkStraight();
        else
            WalkByController();
    }

    protected override void OnOverlay() =>
        Overlay.Box($"Left Clicked : {Input.IsHeld(MouseButton.Left)} Pos :{m_TargetPosition}");

    private void WalkStraight()
    {
        if (Input.IsHeld(MouseButton.Left) && MouseRay() is { } ray && GetHit(ray, out RaycastHit hit))
        {
            (m_TargetPosition, m_TargetPositionSet) = (hit.Point, true);
            ShowMarker();
        }
        if (Input.WentUp(MouseButton.Right))
        {
            m_TargetPosition = Transform.Position;
            ShowMarker();
        }
        if (!m_TargetPositionSet)
            return;

        Vector3 way = m_TargetPosition - Transform.Position;
        if ((int)way.Magnitude <= 0)
        {
            m_Body.OrNull()?.PlayAction("ready");
            return;
        }

        Transform.Position = Vector3.MoveTowards(Transform.Position, m_TargetPosition, MoveSpeed * Time.Delta);
        Transform.Rotation = Quaternion.Euler(0f, MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees, 0f);
        m_Body.OrNull()?.PlayAction("walk");
    }

    private void WalkByController()
    {
        if (Input.WentUp(MouseButton.Left) && MouseRay() is { } ray && Physics.Raycast(ray, out RaycastHit hit, Reach))
        {
            m_TargetPosition = hit.Point;
            Transform.LookAt(m_TargetPosition);
        }
        if (m_TargetPosition == Vector3.Zero)
            return;

        Vector3 way = m_TargetPosition - Transform.Position;
        if (way.Magnitude < 1f)
        {
            m_Body.OrNull()?.PlayAction("ready");
            return;
        }

        // The speed is in units a second, so the step is scaled by the frame, and it never goes past the target.
        controller
            .OrNull()
            ?.Move(Vector3.ClampMagnitude(Vector3.ClampMagnitude(way, 1f) * MoveSpeed * Time.Delta, way.Magnitude));
        m_Body.OrNull()?.PlayAction("walk");
    }

    private static Ray? MouseRay() =>
        Camera.Main.OrNull()?.ScreenPointToRay(new(Input.MousePosition.X, Input.MousePosition.Y, 0f));

    private void ShowMarker()
    {
        CreateMarker();
        m_TargetMarker.OrNull()?.Transform.Position = m_TargetPosition;
    }
}
