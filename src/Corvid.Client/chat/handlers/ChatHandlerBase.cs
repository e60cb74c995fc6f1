namespace Framework;

/// <summary>A component that the chat service feeds with lines while it is enabled.</summary>
public abstract class ChatHandlerBase : Behaviour
{
    [Stored]
    private int mCurrentChannel = ChatChannels.World;

    private bool registerEvent;

    public virtual int CurrentChannel
    {
        get => mCurrentChannel;
        set => mCurrentChannel = value;
    }

    /// <param name="handlerName">The name of the handler's object.</param>
    public abstract void OnRecvSystemMessage(SystemMessage line, string handlerName);

    public virtual void OnRecvChatMessage(ChatStruct line, string handlerName) { }

    protected abstract void regEvent();

    protected abstract void unregEvent();

    protected override void OnCreated() => Register();

    protected override void OnEnable() => Register();

    // The service may have been created after this was enabled.
    protected override void OnFirstFrame() => Register();

    protected override void OnDisable()
    {
        if (registerEvent)
            unregEvent();
        registerEvent = false;
    }

    private void Register()
    {
        if (registerEvent || !ChatInterface.Instance.IsAlive())
            return;

        registerEvent = true;
        regEvent();
    }
}
