using CorvidEngine.UI;

/// <summary>The page that lets go of unused assets and runs the garbage collector.</summary>
public sealed class CollectResourceCanvas : AbstractActorCanvas
{
    public PanelText tipText = new();
    public PanelButton unusedAssetsButton = new("回收不用资源");
    public PanelButton gcButton = new("GC");
    public PanelButton unloadAssetButton = new("卸载资源");

    public override string Title => "回收";

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        unusedAssetsButton.Clicked += () =>
            UnusedAssets.Unload().Completed += _ => tipText.Content = "回收不用资源完成.";
        gcButton.Clicked += () =>
        {
            ProfilerSample.BeginSample("GC_GC");
            ProfilerSample.BeginSample("CollectResourceCanvas_GC");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            ProfilerSample.EndSample();
            ProfilerSample.EndSample();
            tipText.Content = "GC完成.";
        };

        // The button is placed, but nothing is unloaded by name from here.
        unloadAssetButton.Clicked += () => { };
    }

    public override void Draw()
    {
        tipText.Draw();
        using Overlay.Group row = Overlay.Row();
        unusedAssetsButton.Draw();
        gcButton.Draw();
        unloadAssetButton.Draw();
        Overlay.FlexibleSpace();
    }
}
