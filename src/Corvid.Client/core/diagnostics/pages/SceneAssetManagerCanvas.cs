using CorvidEngine.Particles;

/// <summary>The page that switches off the particle systems that are playing, or their pre-warming.</summary>
public sealed class SceneAssetManagerCanvas : AbstractActorCanvas
{
    public PanelButton hideBtn = new("隐藏粒子");
    public PanelButton showBtn = new("显示粒子");
    public PanelButton movePreBtn = new("关闭预热");
    public PanelButton addPreBtn = new("恢复预热");
    public List<ParticleSystem> hideParticleSys = [];
    public List<ParticleSystem> preParticleSys = [];

    public override string Title => "粒子";

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        // What an earlier press hid is no longer playing, so a second press adds to the list rather than replacing it.
        hideBtn.Clicked += () =>
        {
            foreach (ParticleSystem system in ActiveSystems())
            {
                system.GameObject.SetActive(false);
                if (!hideParticleSys.Contains(system))
                    hideParticleSys.Add(system);
            }
        };
        showBtn.Clicked += () =>
        {
            foreach (ParticleSystem system in hideParticleSys)
                system.OrNull()?.GameObject.SetActive(true);
            hideParticleSys.Clear();
        };
        // Likewise what an earlier press switched off may be hidden now, and must still get its pre-warming back.
        movePreBtn.Clicked += () =>
        {
            foreach (ParticleSystem system in ActiveSystems())
            {
                system.Prewarm = false;
                if (!preParticleSys.Contains(system))
                    preParticleSys.Add(system);
            }
        };
        addPreBtn.Clicked += () =>
        {
            foreach (ParticleSystem system in preParticleSys)
                system.OrNull()?.Prewarm = true;
            preParticleSys.Clear();
        };
    }

    public override void Draw()
    {
        RenderCanvas.DrawPair(hideBtn, showBtn);
        RenderCanvas.DrawPair(movePreBtn, addPreBtn);
    }

    private static List<ParticleSystem> ActiveSystems() =>
        GameObject.FindAllOfType<ParticleSystem>().FindAll(system => system.IsActiveAndEnabled);
}
