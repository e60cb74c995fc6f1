namespace LocalPersistences;

/// <summary>The kinds of value in the settings save.</summary>
public enum EDataType
{
    EInt = 0,
    EFloat = 1,
    EString = 2,
    EObjectData = 3,
    ENone = 4,
}
