using System.Collections;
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

    private readonly List<SkinnedMeshRenderer> smrs = [];
    private readonly List<MeshFilter> mfs = [];
    private readonly List<GameObject> ghostObjs = [];

    // The parts that the kept sources were gathered for.
    private readonly List<eBodyParts> _gatheredParts = [];
    private float lastGenerateTime;
    private bool isAttachmentDirty;
    private Shader? ghostShader;

    /// <summary>Has the sources gathered again before the next ghost, when the part is one of those copied.</summary>
    public void CheckAttachmentDirty(eBodyParts partID)
    {
        if (includeParts.Contains(partID))
            isAttachmentDirty = true;
    }

    /// <summary>Removes a ghost whose fade has ended.</summary>
    public void FadeOutCallback(GameObject go)
    {
        ghostObjs.Remove(go);
        DestroyImmediate(go);
    }

    /// <summary>A routine that removes a ghost after a delay.</summary>
    public IEnumerator DestroyGhost(float delay, GameObject ghostObj)
    {
        yield return Yielders.GetWaitForSeconds(delay);
        DestroyImmediate(ghostObj);
    }

    protected override void OnCreated()
    {
        ghostShader = ShaderManager.Find(CharacterShaders.Ghost);
        isAttachmentDirty = true;
    }

    protected override void OnFrame()
    {
        // Another skill may name other parts, and the lists kept for the last ones would copy the wrong body.
        if (isAttachmentDirty || !SameParts())
        {
            GatherSources();
            isAttachmentDirty = false;
        }
        if (Time.Now - lastGenerateTime <= ghostInterval)
            return;

        lastGenerateTime = Time.Now;
        foreach (SkinnedMeshRenderer skin in smrs)
        {
            if (!IsShown(skin))
                continue;

            var pose = new Mesh();
            Launch(Freeze(skin, pose), skin.Transform).Own(pose);
        }
        foreach (MeshFilter filter in mfs)
        {
            if (IsShown(filter))
                Launch(Instantiate(filter.GameObject), filter.Transform);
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

    // A part that has gone back to its pool, or is hidden, still exists; it leaves no ghost.
    private static bool IsShown(Component source) => source.IsAlive() && source.GameObject.ActiveInHierarchy;

    private bool SameParts()
    {
        if (_gatheredParts.Count != includeParts.Count)
            return false;
        for (int index = 0; index < includeParts.Count; index++)
        {
            if (_gatheredParts[index] != includeParts[index])
                return false;
        }
        return true;
    }

    private void GatherSources()
    {
        smrs.Clear();
        mfs.Clear();
        _gatheredParts.Clear();
        _gatheredParts.AddRange(includeParts);
        using var parts = new ScratchList<AttachmentBehavior>();
        GameObject.GetComponentsInChildren(parts.Items);
        foreach (AttachmentBehavior part in parts.Items)
        {
            if (!includeParts.Contains(part.BodyPartID) || part.RendererArray is not { } renderers)
                continue;

            foreach (Renderer? renderer in renderers)
            {
                if (renderer is SkinnedMeshRenderer skin)
                    smrs.Add(skin);
                else if (renderer is MeshRenderer && renderer.GameObject.TryGetComponent(out MeshFilter? filter))
                    mfs.Add(filter);
            }
        }
    }

    private GhostFadeOut Launch(GameObject ghost, Transform source)
    {
        ghost.Transform.SetPositionAndRotation(source.Position, source.Rotation);
        var fade = ghost.AddComponent<GhostFadeOut>();
        (fade.lifeCycle, fade.startColor, fade.fadeOutCallback) = (ghostLifeCycle, ghostColor, FadeOutCallback);
        if (ghost.GetComponent<MeshRenderer>().OrNull()?.Material is { } material)
        {
            material.Shader = ghostShader.OrNull() ?? material.Shader;
            material.SetColor(ShaderHelper._TintColor, ghostColor);
            fade.Own(material);
        }
        ghostObjs.Add(ghost);
        return fade;
    }
}
