using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Loaders;

namespace CustomShaders;

/// <summary>A developers' button that opens a panel over the engine's own quality settings.</summary>
public sealed class Quality : Behaviour
{
    private const string PanelPackage = "ui/windows/layout/story/quality.ab";
    private const int DesignWidth = 1280;
    private const int DesignHeight = 720;

    private static readonly int[] BoneCounts = [1, 2, 4];

    private readonly List<Action> _refreshers = [];
    private GameObject? qualityGo;
    private Text? mShowText;
    private Toggle? resolution;
    private (int Width, int Height) _defaultSize;
    private (int Width, int Height)? _designSize;

    /// <summary>Goes on to the next quality level.</summary>
    public void OnClickBtn() => SetLevel((QualitySettings.Level + 1) % QualitySettings.Names.Count);

    /// <summary>The level whose name the panel shows.</summary>
    public int currentIndex => QualitySettings.Level;

    /// <summary>Has the controls show the engine's settings.</summary>
    public void ApplySettings() => _refreshers.ForEach(refresh => refresh());

    /// <summary>Switches between the screen's own size and the smallest of its shape that holds 1280 by 720.</summary>
    public void setDesignContentScale(bool isOn)
    {
        if (!isOn)
        {
            Screen.SetResolution(_defaultSize.Width, _defaultSize.Height);
            return;
        }

        (int width, int height) = _designSize
            ?? (
                Screen.Width * DesignHeight >= Screen.Height * DesignWidth
                    ? (Screen.Width * DesignHeight / Screen.Height, DesignHeight)
                    : (DesignWidth, Screen.Height * DesignWidth / Screen.Width)
            );
        if (_designSize is null && width >= Screen.Width)
            return;

        // A size that differs from the last request is never taken for no change.
        _designSize = (width ^ 1, height);
        Screen.SetResolution(width ^ 1, height);
    }

    protected override void OnCreated()
    {
        this.Require<Button>("Quality/Button").Clicked.AddListener(Open);
        _defaultSize = (Screen.Width, Screen.Height);
        GameObject.KeepAcrossScenes();
    }

    protected override void OnAppPause(bool paused)
    {
        (int width, int height) = _designSize ?? _defaultSize;
        if (!paused)
            Screen.SetResolution(width, height);
    }

    private void Open()
    {
        if (qualityGo.IsAlive())
            qualityGo.SetActive(true);
        else
            AssetLoader.LoadAssetAsGameObject(null, PanelPackage, null, false, 1, (_, template, package) =>
                Bind(CloneUtility.CloneGameObject(template, package))
            );
    }

    private void Bind(GameObject panel)
    {
        Destroy(qualityGo);
        _refreshers.Clear();
        (qualityGo = panel).Name = "testQuality";
        panel.KeepAcrossScenes();
        Transform root = panel.Transform;
        mShowText = root.Require<Text>("Quality/text1");
        root.Require<Button>("Quality/Close").Clicked.AddListener(() => panel.SetActive(false));
        resolution = root.Require<Toggle>("Quality/toggle/resolution");
        resolution.ValueChanged.AddListener(setDesignContentScale);

        BindDropdown("total", QualitySettings.Names, () => QualitySettings.Level, SetLevel);
        BindDropdown(
            "bone",
            ["1根", "2根", "4根"],
            () => Array.IndexOf(BoneCounts, QualitySettings.SkinWeights),
            index => QualitySettings.SkinWeights = BoneCounts[index]
        );
        BindDropdown(
            "texture",
            ["全分辨率", "1/2分辨率", "1/4分辨率", "1/8分辨率"],
            () => QualitySettings.TextureLimit,
            index => QualitySettings.TextureLimit = index
        );
        BindDropdown(
            "vsny",
            ["垂直同步关", "VBlank", "Second VBlank"],
            () => QualitySettings.VSyncCount,
            index => QualitySettings.VSyncCount = index
        );

        BindToggle(
            "anisotropicFiltering",
            () => QualitySettings.AnisotropicFiltering,
            isOn => QualitySettings.AnisotropicFiltering = isOn
        );
        BindToggle(
            "antiAliasing",
            () => QualitySettings.AntiAliasing > 0,
            isOn => QualitySettings.AntiAliasing = isOn ? 2 : 0
        );
        BindToggle(
            "billboardsFaceCameraPosition",
            () => QualitySettings.BillboardsFaceCameraPosition,
            isOn => QualitySettings.BillboardsFaceCameraPosition = isOn
        );
        BindToggle("softParticles", () => QualitySettings.SoftParticles, isOn => QualitySettings.SoftParticles = isOn);

        Slider lodbias = root.Require<Slider>("Quality/Drop/Slider");
        lodbias.ValueChanged.AddListener(value => QualitySettings.LodBias = value);
        _refreshers.Add(() => lodbias.SetWithoutNotice(QualitySettings.LodBias));
        _refreshers.Add(() => mShowText.Content = QualitySettings.Names[QualitySettings.Level]);
        panel.Name = "ShowQuality";
        SetLevel(QualitySettings.Names.Count - 1);
        resolution.IsOn = false;

        void BindToggle(string name, Func<bool> read, Action<bool> write)
        {
            Toggle toggle = root.Require<Toggle>("Quality/toggle/" + name);
            toggle.ValueChanged.AddListener(write);
            _refreshers.Add(() => toggle.SetWithoutNotice(read()));
        }

        void BindDropdown(string name, IReadOnlyList<string> options, Func<int> read, Action<int> write)
        {
            Dropdown dropdown = root.Require<Dropdown>("Quality/Drop/" + name);
            dropdown.Options = options;
            dropdown.ValueChanged.AddListener(write);
            _refreshers.Add(() => dropdown.SetWithoutNotice(read() is >= 0 and int index ? index : dropdown.Value));
        }
    }

    private void SetLevel(int level)
    {
        QualitySettings.Level = level;
        ApplySettings();
    }
}
