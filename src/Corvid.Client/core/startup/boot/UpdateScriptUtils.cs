using CorvidCommon;

/// <summary>Lets the scripts hand their loading window to the boot steps. It lives on the boot loader's object.</summary>
public sealed class UpdateScriptUtils : SharedSingletonBehaviour<UpdateScriptUtils>
{
    // TODO(ui): BindUILoading(window) gives the LoadingScript on this object the text of the window's child 0, the slider of child 1 and the text of child 5; CloseUILoading closes the start-up UI.
}
