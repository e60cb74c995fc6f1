namespace CorvidEngine.Rendering;

/// <summary>Reworks the image of the camera on its object. Several run in the order of their components.</summary>
public abstract class ImageEffect : Behaviour
{
    private static readonly ShaderProperty DepthTextureId = "_CameraDepthTexture";

    /// <summary>False while it would change nothing, which spares the camera a pass over the whole view.</summary>
    protected internal virtual bool IsNeeded => true;

    internal static void RunChain(List<ImageEffect> effects, RenderTexture scene, RenderTexture? target, Surface output)
    {
        bool coversTarget = output.Area == Surface.Of(target).Area;
        RenderTexture? source = scene;
        for (int index = 0; index < effects.Count && source is not null; index++)
        {
            RenderTexture? next =
                index == effects.Count - 1 && coversTarget
                    ? null
                    : RenderTexture.GetTemporary(scene.Width, scene.Height, 0, scene.Format);
            Shader.Globals.SetTexture(DepthTextureId, scene.Depth);
            effects[index].RenderOrCopy(source, next is null ? target : next);
            if (source != scene)
                RenderTexture.ReleaseTemporary(source);
            source = next;
        }

        if (source is not null)
            Surface.Of(source).CopyTo(output);
        RenderTexture.ReleaseTemporary(source);
    }

    /// <summary>Fills the destination, which is the screen when null, usually through <see cref="Graphics.Blit"/>.</summary>
    protected abstract void Render(RenderTexture source, RenderTexture? destination);

    private void RenderOrCopy(RenderTexture source, RenderTexture? destination)
    {
        try
        {
            Render(source, destination);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            Graphics.Blit(source, destination);
        }
    }
}
