using System.Runtime.InteropServices;
using CorvidEngine.Rendering;

namespace CorvidEngine.Particles;

/// <summary>Draws the particles of its object's <see cref="ParticleSystem"/> as squares that face the camera; with no material, as glowing dots.</summary>
public sealed class ParticleRenderer : Renderer
{
    private static readonly Vector2[] Corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
    private static Material? s_glow;

    /// <summary>The seconds of its flight over which each particle is drawn out, as sparks and rain are.</summary>
    public float Stretch;

    private ParticleSystem? _system;
    private Mesh? _mesh;
    private Bounds _bounds;
    private bool _hasBounds;
    private bool _hasMesh;

    public override Bounds Bounds
    {
        get
        {
            if (!_hasBounds)
                (_bounds, _hasBounds) = (Measure(), true);
            return _system.IsAlive() && _system.ParticleCount > 0
                ? _bounds
                : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    private static Material Glow => s_glow.IsAlive() ? s_glow : s_glow = new Material("Corvid/Particles/Additive");

    /// <summary>Called after each step of the system. The mesh is only made anew when a camera wants it.</summary>
    internal void NoteChange(ParticleSystem system) => (_system, _hasBounds, _hasMesh) = (system, false, false);

    protected internal override void Submit(DrawList draws)
    {
        if (!_system.IsAlive() || _system.ParticleCount == 0)
            return;

        _mesh = _mesh.IsAlive() ? _mesh : new Mesh { Name = "Particles" };
        if (!_hasMesh)
            Fill(_mesh, _system);
        _hasMesh = true;
        AddDraw(draws, new DrawCall(_mesh, SharedMaterial.IsAlive() ? SharedMaterial : Glow, Matrix4x4.Identity));
    }

    protected override void OnDestroyed() => Destroy(_mesh);

    private Matrix4x4 SpaceOf(ParticleSystem system) => system.WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    private float SizeScale => Transform.TransformVector(Vector3.Up).Magnitude;

    private Bounds Measure()
    {
        if (!_system.IsAlive() || _system.ParticleCount == 0)
            return default;

        var bounds = new Bounds(_system.Particles[0].Position, Vector3.Zero);
        float size = 0f;
        foreach (ref readonly Particle particle in _system.Particles)
        {
            bounds.Encapsulate(particle.Position);
            if (Stretch > 0f)
                bounds.Encapsulate(particle.Position - particle.Velocity * Stretch);
            size = MathF.Max(size, _system.SizeOf(particle));
        }
        bounds = bounds.Transformed(SpaceOf(_system));
        bounds.Extents += Vector3.One * (size * SizeScale);
        return bounds;
    }

    // All four corners lie at the particle; the shader spreads them, so that one mesh serves every camera.
    private void Fill(Mesh mesh, ParticleSystem system)
    {
        using var centers = new ScratchList<Vector3>();
        using var tails = new ScratchList<Vector3>();
        using var colors = new ScratchList<Color32>();
        using var corners = new ScratchList<Vector4>();
        using var indices = new ScratchList<int>();
        (Matrix4x4 space, float scale) = (SpaceOf(system), SizeScale);
        foreach (ref readonly Particle particle in system.Particles)
        {
            int first = centers.Items.Count;
            // Six separate adds: a list literal here would allocate for every particle in every frame.
            List<int> quad = indices.Items;
            quad.Add(first);
            quad.Add(first + 1);
            quad.Add(first + 2);
            quad.Add(first);
            quad.Add(first + 2);
            quad.Add(first + 3);
            (Vector3 center, Vector3 tail) = (
                space.MultiplyPoint(particle.Position),
                space.MultiplyVector(particle.Velocity * Stretch)
            );
            (Color32 color, float size) = (system.ColorOf(particle), system.SizeOf(particle) * scale);
            foreach (Vector2 corner in Corners)
            {
                centers.Items.Add(center);
                tails.Items.Add(tail);
                colors.Items.Add(color);
                corners.Items.Add(new Vector4(corner.X, corner.Y, size, particle.Rotation * Maths.DegreesToRadians));
            }
        }

        mesh.SetVertices(CollectionsMarshal.AsSpan(centers.Items));
        mesh.SetNormals(CollectionsMarshal.AsSpan(tails.Items));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors.Items));
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(corners.Items));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(indices.Items));
    }
}
