/*
 * Drives the Quality component from a button click to the engine's settings and back. One test
 * feeds a JSON panel template to the content store, clicks the button, waits for the "ShowQuality"
 * object and then works its drop-downs and toggles, reading QualitySettings and the shader
 * keywords after each. The other reports a screen size and switches the design scale on and off.
 * Both start from Place, which builds the object tree in which the component looks for its button.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CustomShaders;

namespace Corvid.Client.Tests;

public sealed class QualityPanelTests : ClientTest
{
    /// <summary>
    /// The position and quarter turn are there to be undone: with a template at the origin, the
    /// check on the panel's pose would prove nothing. The nested keys become the paths that the
    /// test passes to Require.
    /// </summary>
    private const string Panel = """
        {
          "position": [5, 0, 0], "rotation": [0, 90, 0],
          "/Quality": {
            "/text1": { "Text": {} },
            "/Close": { "Image": {}, "Button": {} },
            "/Drop": {
              "/bone": { "Dropdown": {} }, "/texture": { "Dropdown": {} }, "/total": { "Dropdown": {} },
              "/vsny": { "Dropdown": {} }, "/Slider": { "Slider": {} }
            },
            "/toggle": {
              "/anisotropicFiltering": { "Toggle": {} }, "/antiAliasing": { "Toggle": {} },
              "/billboardsFaceCameraPosition": { "Toggle": {} }, "/softParticles": { "Toggle": {} },
              "/resolution": { "Toggle": {} }
            }
          }
        }
        """;

    [Fact]
    public void ThePanelOpensOnTheButtonAndItsControlsSetAndShowTheEngineSettings()
    {
        UseContent(
            ("content.json", "{}"),
            ("packages/ui/windows/layout/story/quality.ab/quality.template.json", Panel)
        );
        (Quality _, Button button) = Place();

        // Three is not among the counts on offer (1, 2, 4), and it is set before the click so that
        // binding has to cope with it.
        QualitySettings.SkinWeights = 3;
        button.Clicked.Invoke();
        StepUntil(() => GameObject.Find("ShowQuality") is not null);
        Transform panel = GameObject.Find("ShowQuality")!.Transform;

        // The panel stands at the origin, unturned, wherever its template was placed.
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (panel.Position, panel.Rotation));

        // Binding sets the richest level, whose name the text shows; a bone count of another kind leaves its list as it was.
        Assert.Equal(QualitySettings.Names.Count - 1, QualitySettings.Level);
        Assert.Equal(QualitySettings.Names[^1], panel.Require<Text>("Quality/text1").Content);
        Dropdown bones = panel.Require<Dropdown>("Quality/Drop/bone");
        Assert.Equal(["1根", "2根", "4根"], bones.Options);
        // The list index maps to a bone count: 0 gives 1 and 2 gives 4, so the index must not be
        // written to the setting as it is.
        bones.Value = 0;
        Assert.Equal(1, QualitySettings.SkinWeights);
        bones.Value = 2;
        Assert.Equal(4, QualitySettings.SkinWeights);

        panel.Require<Toggle>("Quality/toggle/anisotropicFiltering").IsOn = true;
        panel.Require<Toggle>("Quality/toggle/billboardsFaceCameraPosition").IsOn = true;
        Assert.True(QualitySettings.AnisotropicFiltering);
        Assert.True(Shader.IsKeywordEnabled("CORVID_BILLBOARDS_FACE_POSITION"));

        // Choosing the plainest level refreshes every control from the engine.
        panel.Require<Dropdown>("Quality/Drop/total").Value = 0;
        Assert.Equal(QualitySettings.Names[0], panel.Require<Text>("Quality/text1").Content);
        Assert.Equal(QualitySettings.TextureLimit, panel.Require<Dropdown>("Quality/Drop/texture").Value);
        // This is the reverse mapping, from bone count to list index: a count of 4 must show as 2.
        Assert.Equal(Array.IndexOf([1, 2, 4], QualitySettings.SkinWeights), bones.Value);
    }

    /// <summary>
    /// The scale is the larger of 1280/width and 720/height. For 2400 by 1080 that is 720/1080,
    /// which gives 1600 by 720. For 1024 by 768 it would be 1.25, larger than the screen itself, so
    /// the size stays. Where the size does change, the first call yields a width one pixel greater
    /// than the second, hence the two expected widths.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1601, 720, 1600)]
    [InlineData(1920, 1080, 1281, 720, 1280)]
    [InlineData(1024, 768, 1024, 768, 1024)]
    public void TheDesignSizeIsTheSmallestOfTheScreensShapeThatHolds1280By720(
        int width,
        int height,
        int first,
        int firstHeight,
        int second
    )
    {
        Screen.ReportSize(width, height);
        (Quality panel, Button _) = Place();

        panel.setDesignContentScale(true);
        Assert.Equal((first, firstHeight), (Screen.Width, Screen.Height));
        panel.setDesignContentScale(true);
        Assert.Equal(second, Screen.Width);
        // Switching the scale off must bring back the reported size, not the last scaled one.
        panel.setDesignContentScale(false);
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
    }

    // The component finds its button at "Quality/Button" below its own object.
    private static (Quality, Button) Place()
    {
        // The component is added last, when the button already hangs at the path where it is
        // looked for.
        var owner = new GameObject("Developer");
        var group = new GameObject("Quality");
        group.Transform.SetParent(owner.Transform, keepWorldPose: false);
        var button = new GameObject("Button").AddComponent<Button>();
        button.Transform.SetParent(group.Transform, keepWorldPose: false);
        return (owner.AddComponent<Quality>(), button);
    }
}
