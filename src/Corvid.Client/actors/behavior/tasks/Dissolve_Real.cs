/*
 * Swaps the shaders on the object's materials for one from FindShader, then lowers their dissolve
 * value from 1 to 0 over Duration seconds. OnStart gathers the materials with the shaders they
 * had, OnUpdate moves the value each tick, and the last tick may put those shaders back and switch
 * the object off.
 */
using CorvidEngine.Behaviours;
using CorvidEngine.Rendering;
using CustomShaders;

namespace ActorSystem.Tasks;

/// <summary>Burns an object away, all but its shadow. It fails when it could not begin.</summary>
public sealed class Dissolve_Real : BurningEdgeTask
{
    public Variable<GameObject?> target = new(null);

    /// <summary>Whether it switches the object off at the end and gives the materials their shaders back.</summary>
    public bool bStop;

    /// <summary>
    /// Stays null until a start finds both a Duration above 0 and a shader, which is how OnUpdate
    /// knows to fail.
    /// </summary>
    private List<(Material Material, Shader? Original)>? _materials;
    private float _timePassed;

    protected override void OnStart()
    {
        _timePassed = 0f;
        if (Duration <= 0f || FindShader() is not { } shader)
            return;

        _materials = [];
        foreach (Renderer renderer in ObjectOrOwn(target).GetComponentsInChildren<Renderer>())
        {
            if (renderer.Name.Contains("Shadow"))
                continue;

            foreach (Material material in renderer.Materials.OfType<Material>())
            {
                // The old shader has to be recorded before Apply, or there would be nothing to
                // restore.
                _materials.Add((material, material.Shader));
                Apply(shader, material);
                material.SetFloat(ShaderHelper._DissolvePercent, 1f);
            }
        }
    }

    protected override TreeStatus OnUpdate()
    {
        if (_materials is null)
            return TreeStatus.Failure;

        _timePassed += Time.Delta;
        // With a Duration of 2, 0.5 seconds passed gives 1 - 0.25 = 0.75; the floor of 0 absorbs a
        // last frame that overshoots.
        float share = MathF.Max(0f, 1f - _timePassed / Duration);
        foreach (var (material, _) in _materials)
            material.SetFloat(ShaderHelper._DissolvePercent, share);
        if (share > 0f)
            return TreeStatus.Running;

        if (bStop)
        {
            foreach (var (material, original) in _materials)
                material.Shader = original;
            _materials.Clear();
            ObjectOrOwn(target).SetActive(false);
        }
        return TreeStatus.Success;
    }
}
