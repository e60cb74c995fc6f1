using ActorSystem;
using CorvidEngine.Rendering;
using CustomShaders;

/// <summary>Sits on a creature and, while enabled, leaves a trail of frozen, fading copies of its body parts.</summary>
public sealed class EffectGhostMotion : Behaviour
{
    /// <summary>Seconds between two ghosts.</summary>
    public float ghostInterval = 0.1f;

    /// <summary>Seconds that each takes to fade.</summary>
    public float ghostLifeCycle = 2f;
    public Color ghostColor = Color.White;
    public List<eBodyParts> includeParts = [];

    private float _lastGenerateTime;

    protected override void OnFrame()
    {
        if (Time.Now - _lastGenerateTime <= ghostInterval)
            return;

        _lastGenerateTime = Time.Now;
        // Parts come from pools and go back to them, so they are looked up anew for every ghost.
        using var parts = new ScratchList<AttachmentBehavior>();
        GameObject.GetComponentsInChildren(parts.Items);
        foreach (AttachmentBehavior part in parts.Items)
        {
            if (includeParts.Contains(part.BodyPartID))
                Array.ForEach(part.RendererArray, Drop);
        }
    }

    private static GameObject Freeze(SkinnedMeshRenderer source, Mesh pose)
    {
        source.BakeMesh(pose);
        var ghost = new GameObject("Ghost");
        ghost.AddComponent<MeshFilter>().Mesh = pose;
        ghost.AddComponent<MeshRenderer>().SharedMaterial = source.SharedMaterial;
        return ghost;
    }

    private void Drop(Renderer? source)
    {
        if (!source.IsAlive())
            return;

        if (source is SkinnedMeshRenderer skin)
        {
            var pose = new Mesh();
            Launch(Freeze(skin, pose), source.Transform).Own(pose);
        }
        else if (source is MeshRenderer && source.GameObject.TryGetComponent(out MeshFilter? _))
        {
            Launch(Instantiate(source.GameObject), source.Transform);
        }
    }

    private GhostFadeOut Launch(GameObject ghost, Transform source)
    {
        ghost.Transform.SetPositionAndRotation(source.Position, source.Rotation);
        var fade = ghost.AddComponent<GhostFadeOut>();
        (fade.lifeCycle, fade.startColor, fade.fadeOutCallback) = (ghostLifeCycle, ghostColor, DestroyImmediate);
        if (ghost.GetComponent<MeshRenderer>().OrNull()?.Material is { } material)
        {
            material.Shader = ShaderManager.Find(CharacterShaders.Ghost).OrNull() ?? material.Shader;
            material.SetColor(ShaderHelper._TintColor, ghostColor);
            fade.Own(material);
        }
        return fade;
    }
}
