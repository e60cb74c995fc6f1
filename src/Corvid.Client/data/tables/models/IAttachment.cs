namespace ConfigData;

/// <summary>A body model or a body part, as the model builder reads it. What a row does not have is null.</summary>
public interface IAttachment
{
    string GetABName();

    int GetID();

    string GetSkinName();

    string? GetHideOther();

    string? GetHPName();

    string GetMatName();

    List<float>? GetPosition();

    List<float>? GetRotation();

    List<float>? GetScale();

    string GetShaderName();

    List<strIntData>? GetEffects();

    List<int>? GetComponents();

    List<string>? GetDropNodes();

    List<float>? GetBounds();

    List<int>? GetGUIPlaceHolder();

    List<int>? GetScenePlaceHolder();
}
