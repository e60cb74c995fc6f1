using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CustomShaders;

/// <summary>A frame animation for an image: sprites that a player swaps, or frames that a material plays by itself.</summary>
public sealed class SpriteAnimation : DataAsset
{
    // The fields keep the order of the asset files; those marked as settings are read only where assets are made.

    public bool loop;

    /// <summary>The markup that shows it in a text, with {0} for its name.</summary>
    public string richtext_fmt = "<quad size=32 ani={0} />";

    /// <summary>Sizes the image to each sprite, or in material mode to <see cref="size"/>.</summary>
    public bool isSetNative;

    /// <summary>A setting; nothing here reads it.</summary>
    public Vector2 position;
    public Vector2 size = new(32f, 32f);
    public List<SpriteFrame> spriteFrames = [];
    public RenderMode renderMode;
    public Material? material;

    /// <summary>Each frame's offset and scale on the material's texture.</summary>
    public List<Vector4> spriteFrameOffsetScale = [];

    // Settings that nothing here reads.
    public Vector2 pivot;
    public FillMode fillMode;
    public int fillModeValue;
    public int sizeClipInPixel;

    /// <summary>Whether the material has been handed its frames.</summary>
    public bool m_InitializeMaterial;

    // Settings that nothing here reads.
    public float duration = 1f;
    public int layer2SpriteNamePrefix = 2;
    public bool supportLayer2;
    public float layer2Duration = 1f;
    public int appendEmptyFrameCount;
    public int layer2FramePerSecond = 24;
    public List<Vector4> spriteFrameOffsetScaleLayer2 = [];

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public bool isInitialize;

    public enum RenderMode
    {
        SpriteMode = 0,
        MaterialMode = 1,
    }

    public enum FillMode
    {
        None = 0,
        PingPong = 1,
        StayFirstFrame = 2,
        StayLastFrame = 3,
    }

    public bool IsMaterialMode => renderMode == RenderMode.MaterialMode;

    /// <summary>Shows an animation in material mode.</summary>
    public void Play(Image visualize)
    {
        if (spriteFrameOffsetScale.Count == 0)
        {
            EngineLog.Error($"error SpriteAnimation {visualize.Name}");
            return;
        }

        InitializeMaterial();
        (visualize.Sprite, visualize.OverrideSprite, visualize.Material) = (null, null, material);
        if (isSetNative)
            visualize.RectTransform.SizeDelta = size;
    }

    public void Initialize()
    {
        if (isInitialize)
            return;

        isInitialize = true;
        if (!IsMaterialMode)
            ForceInitialize();
    }

    public void ForceInitialize()
    {
        foreach (SpriteFrame frame in spriteFrames)
        {
            if (frame.sprite.OrNull() is { } sprite)
                frame.pivot = new Vector2(sprite.Pivot.X / sprite.Rect.Width, sprite.Pivot.Y / sprite.Rect.Height);
        }
        HandFramesToMaterial();
    }

    public void InitializeMaterial()
    {
        if (m_InitializeMaterial)
            return;

        m_InitializeMaterial = true;
        HandFramesToMaterial();
    }

    private void HandFramesToMaterial()
    {
        if (!material.IsAlive())
            return;

        material.SetVectorArray(ShaderHelper.propID_Frames, [.. spriteFrameOffsetScale]);
        if (supportLayer2)
            material.SetVectorArray(ShaderHelper.propID_FramesLayer2, [.. spriteFrameOffsetScaleLayer2]);
    }

    protected override void OnLoaded() => Initialize();
}
