namespace LocalPersistences;

/// <summary>The numbered switches of the settings.</summary>
public enum EToggleIndex
{
    OpenMusic = 0,
}
