namespace ListDictionary;

/// <summary>A numbered transform that a template can list.</summary>
public sealed class TransformIntPairing
{
    public int key;
    public Transform? go;
}
