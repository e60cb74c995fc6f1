namespace CorvidEngine.Rendering;

/// <summary>Variants to compile ahead of their first draw, so that play does not stall on them.</summary>
public sealed class ShaderVariantCollection : DataAsset
{
    /// <summary>By shader name, its variants, each written as keywords with spaces between them.</summary>
    public Dictionary<string, string[]> Variants = [];

    public bool IsWarmedUp { get; private set; }

    public void WarmUp()
    {
        foreach ((string name, string[] variants) in Variants)
        {
            foreach (string keywords in variants)
                Shader.Find(name).OrNull()?.WarmUp(keywords.Split(' '));
        }
        IsWarmedUp = true;
    }
}
