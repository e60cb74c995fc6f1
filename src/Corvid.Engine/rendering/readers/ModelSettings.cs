namespace CorvidEngine.Rendering;

/// <summary>What the settings file beside a model may say.</summary>
internal sealed class ModelSettings
{
    /// <summary>The shader of the materials that come from the file; by default a built-in one that suits each.</summary>
    public string Shader = "";

    /// <summary>Materials that take the place of the file's own, by the names of those.</summary>
    public Dictionary<string, Material?> Materials = [];

    /// <summary>Clips that start again at their end, for a file whose animations do not say so themselves.</summary>
    public string[] Loops = [];

    /// <summary>Multiplies the model's size; its file gives it in metres.</summary>
    public float Scale = 1f;

    /// <summary>Set for a model meant to be far larger or smaller than a body, such as a stretch of land.</summary>
    public bool AnySize;
}
