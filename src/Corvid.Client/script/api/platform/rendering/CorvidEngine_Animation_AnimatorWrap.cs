using CorvidEngine.Animation;

[ScriptExport(typeof(Animator), "CorvidEngine", Step = 1)]
[Members("speed isInitialized isInTransition")]
[Members("Hash Play HasState GetBool SetBool GetInteger SetInteger GetFloat SetFloat SetTrigger ResetTrigger")]
internal static partial class CorvidEngine_Animation_AnimatorWrap
{
    /// <summary>How many times the current state has played, with the fraction of the present play.</summary>
    public static float get_normalizedTime(Animator self) => self.CurrentState.NormalizedTime;
}
