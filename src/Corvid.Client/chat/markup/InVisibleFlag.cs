/// <summary>What the present use of an inline image switched on, and which of its children have been looked up.</summary>
[Flags]
public enum InVisibleFlag
{
    SpriteAnimation = 1,
    Button = 2,
    Text = 4,
    CacheButton = 65536,
    CacheText = 131072,
}
