namespace TerraSupport;

/// <summary>Selects the quality profile, from the global asset or from one that a scene asks for. It takes effect in the next frame.</summary>
public sealed class TerraQualitySettingsBehaviour : Behaviour
{
    public TerraQualitySettingsAsset? m_CurrentSceneQualityAssets;
    public List<TerraQualitySettingsAsset?> m_SceneQualityAssets = [];
    public TerraQualitySettingsAsset? m_GlobalQualityAsset;

    [Stored]
    private int m_CurrentQualityIndex;
    private bool m_HasInitialized;
    private bool m_Dirty;

    private static TerraQualitySettingsBehaviour? s_Instance;

    /// <summary>The one created last.</summary>
    public static TerraQualitySettingsBehaviour? instance => s_Instance;

    public TerraQualitySettingsAsset? currentQualitySettings =>
        m_CurrentSceneQualityAssets.OrNull() ?? m_GlobalQualityAsset;
    public TerraQualitySettings[] settings => currentQualitySettings.OrNull()?.settings ?? [];

    public int currentQualityIndex
    {
        get => m_CurrentQualityIndex;
        set
        {
            if (m_HasInitialized && value == m_CurrentQualityIndex)
                return;

            (m_HasInitialized, m_CurrentQualityIndex) = (true, value);
            OnCurrentQualityIndexChanged();
        }
    }

    /// <summary>No name, or an unknown one, brings the global asset back.</summary>
    public void SetCurrentSceneQualitySetting(string? qualityName)
    {
        TerraQualitySettingsAsset? selected = m_CurrentSceneQualityAssets.OrNull();
        if (string.IsNullOrEmpty(qualityName))
        {
            // No name clears the choice, even where some scene asset has an empty name.
            if (selected is null)
                return;
            m_CurrentSceneQualityAssets = null;
        }
        else if (selected is not null && selected.Name == qualityName)
            return;
        else
            m_CurrentSceneQualityAssets = m_SceneQualityAssets.Find(asset =>
                asset.IsAlive() && asset.Name == qualityName
            );
        OnCurrentQualityIndexChanged();
    }

    /// <summary>The map tools gather the scene assets here; a running game has them from its scene data.</summary>
    public void GetSceneQualityAssets() { }

    protected override void OnCreated() => s_Instance = this;

    protected override void OnFrame()
    {
        if (!m_Dirty)
            return;

        m_Dirty = false;
        TerraQualityGlobalSettings.ApplyCurrentSetting();
    }

    private void OnCurrentQualityIndexChanged()
    {
        if (settings.Length == 0)
            return;

        m_CurrentQualityIndex = Math.Clamp(m_CurrentQualityIndex, 0, settings.Length - 1);
        for (int index = 0; index < settings.Length; index++)
            settings[index].active = index == m_CurrentQualityIndex;
        TerraQualityGlobalSettings.currentSetting = settings[m_CurrentQualityIndex];
        m_Dirty = true;
    }
}
