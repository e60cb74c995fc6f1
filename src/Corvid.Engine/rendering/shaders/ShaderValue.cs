namespace CorvidEngine.Rendering;

/// <summary>A number, vector or colour, or else a reference to a texture or to an array of vectors or matrices.</summary>
internal readonly record struct ShaderValue(Vector4 Vector, object? Reference = null);
