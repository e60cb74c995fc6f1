using CorvidEngine.Rendering;

/// <summary>The plate of an NPC, with an icon for the state of its quest.</summary>
public sealed class HUDNPC : HUDComponent
{
    private const int Available = 0;
    private const int Unavailable = 1;

    public ImageEx? StateTask;
    public List<Sprite?> TaskStateSprite = [];

    /// <summary>State 0 shows the icon in colour, 1 in grey, and any other hides it.</summary>
    public override void SetTaskState(int state)
    {
        TopRoot.OrNull()?.GameObject.SetActive(true);
        if (!StateTask.IsAlive())
            return;

        if (state is not (Available or Unavailable))
        {
            StateTask.Enabled = false;
        }
        else if (TaskStateSprite is [{ IsDestroyed: false } icon, ..])
        {
            StateTask.Enabled = true;
            StateTask.Sprite = icon;
            StateTask.SetNativeSize();
            StateTask.SetGray(state == Unavailable);
        }
    }

    public override void Despawn()
    {
        base.Despawn();
        StateTask.OrNull()?.Enabled = false;
    }
}
