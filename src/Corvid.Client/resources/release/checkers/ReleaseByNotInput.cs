using CorvidEngine.Inputs;

/// <summary>Asks for a release when the player has pressed nothing for a while.</summary>
internal sealed class ReleaseByNotInput(bool isOn, float resetIntervalTime) : ReleaseBase(isOn)
{
    private readonly float resetIntervalTime = resetIntervalTime;
    private float mTime;

    public override void Update(float elapsed)
    {
        if (Input.AnythingWentDown)
        {
            ResetChecker();
            return;
        }
        if ((mTime += elapsed) <= resetIntervalTime)
            return;

        DoReleaseAction("no input");
        ResetChecker();
        Face.OrNull()?.ResetAllChecker();
    }

    public override void ResetChecker() => mTime = 0f;
}
