namespace ConfigJson;

/// <summary>A reader of JSON rows, which keeps them until it is cleaned up.</summary>
public interface IJsonColllection
{
    void Cleanup();
}
