using CorvidEngine.Tweening;

[ScriptExport(typeof(Tweens), "CorvidEngine.Tweening")]
[Members("Sequence Value Kill")]
internal static partial class CorvidEngine_Tweening_TweensWrap
{
    /// <summary>Runs through whole numbers, as a counter that rolls does.</summary>
    public static Tweener Count(int from, int to, float duration, TweenCallback<int> apply) =>
        Tweens.Value(0f, 1f, duration, share => apply((int)Math.Round(from + ((double)to - from) * share)));
}
