using Framework;

namespace Lua;

/// <summary>Finds the battle stage that an object carries.</summary>
public static class CastHelper
{
    /// <summary>The stage on the object itself or on one of its children, or null.</summary>
    public static MovieAnimationStage? GetMovieAnimationStage(GameObject gameObject) =>
        gameObject.GetComponentInChildren<MovieAnimationStage>();
}
