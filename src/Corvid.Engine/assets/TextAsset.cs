using System.Text;

namespace CorvidEngine;

/// <summary>The bytes of a file that no other reader claims: a script, a table, a text.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text)) { }

    /// <summary>The asset's own array, which stays good after the asset is destroyed. Do not change it.</summary>
    public byte[] Bytes { get; private set; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => Utf8Text.Decode(Bytes);

    protected override void OnDestroyed() => Bytes = [];

    protected override EngineObject CreateCopy() => new TextAsset(Bytes);
}
