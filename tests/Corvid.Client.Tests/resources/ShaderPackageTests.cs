using CorvidEngine.Rendering;
using CustomShaders;
using Loaders;

namespace Corvid.Client.Tests;

public class ShaderPackageTests : ClientTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1.5f)]
    public void TheShadersAreInPlaceOnceEveryCollectionHasWarmedUpAndItsPauseHasPassed(float delay, float atLeast)
    {
        const string Collection = """{ "class": "ShaderVariantCollection", "Variants": {} }""";
        UseContent(
            (
                "packages/shader.ab/ShaderLoader.asset.json",
                $$"""
                { "class": "ShaderLoader", "m_delay": {{delay.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                )}},
                  "m_runtimeShaders": ["plain"],
                  "m_preWarmupShaders": [{{Collection}}, {{Collection}}, {{Collection}}] }
                """
            ),
            (
                "packages/shader.ab/plain.shader",
                "shader \"Test/Plain\"\nfragment\nvoid main() { outColor = vec4(1.0); }\n"
            )
        );

        float start = Time.Unscaled;
        ShaderLoadRequest request = ShaderManager.Instance().LoadShader("shader.ab", 2);
        Assert.Null(ShaderManager.Find("Test/Plain"));
        Assert.True(request.MoveNext());
        StepUntil(() => ShaderLoader.isLoaded);
        float took = Time.Unscaled - start;

        Assert.False(request.MoveNext());
        Assert.True(ShaderManager.Instance().IsLoadFinish);
        Assert.NotNull(ShaderManager.Find("Test/Plain"));
        Assert.Equal("shader.ab", ShaderManager.Instance().shaderABName);
        Assert.InRange(took, atLeast, atLeast + 0.5f);
    }

    [Fact]
    public void OfTwoShadersOfOneNameTheFirstIsKept()
    {
        UseContent(
            (
                "packages/shader.ab/ShaderLoader.asset.json",
                """{ "class": "ShaderLoader", "m_runtimeShaders": ["plain", "again"] }"""
            ),
            (
                "packages/shader.ab/plain.shader",
                "shader \"Test/Twice\"\nfragment\nvoid main() { outColor = vec4(1.0); }\n"
            ),
            (
                "packages/shader.ab/again.shader",
                "shader \"Test/Twice\"\nfragment\nvoid main() { outColor = vec4(0.0); }\n"
            )
        );

        ShaderLoadRequest request = ShaderManager.Instance().LoadShader("shader.ab", 2);
        StepUntil(() => !request.MoveNext());
        Log.Expect("Two shaders are named 'Test/Twice'");
        Assert.NotNull(ShaderManager.Find("Test/Twice"));
    }

    [Fact]
    public void APackagesShadersLoadAFewAFrameAndThenEveryShaderIsWarmedAtOnce()
    {
        // The headless device fails to compile any "#error" line, so a shader that has been warmed says so.
        static string Source(string name) => $"shader \"Test/{name}\"\nfragment\n#error {name}\nvoid main() {{ }}\n";
        string[] names = ["A", "B", "C", "D", "E"];
        UseContent([.. names.Select(name => ($"packages/glow.ab/{name}.shader", Source(name)))]);
        Log.Allow("does not compile");
        Shader known = Shader.Parse(Source("Known"));

        IAssetRef? kept = null;
        Shader[] loaded = [];
        // Until the last shader is in, none has been warmed: the first load watches that every frame.
        int Load(int countForFrame)
        {
            bool isFirst = kept is null;
            int start = Time.FrameCount;
            int? arrived = null;
            AssetLoader.LoadAssetShaders(null, "glow.ab", countForFrame, (_, shaders, entry) =>
            {
                (loaded, arrived) = (shaders, Time.FrameCount);
                (kept ??= entry).Retain();
            });
            StepUntil(() =>
            {
                Assert.All(names, name =>
                    Assert.True(
                        !isFirst || arrived is not null || Shader.Find($"Test/{name}") is not { IsSupported: false }
                    )
                );
                return arrived is not null;
            });
            return arrived!.Value - start;
        }

        Load(1);
        Assert.Equal(["Test/A", "Test/B", "Test/C", "Test/D", "Test/E"], loaded.Select(shader => shader.Name));
        Assert.All([known, .. loaded], shader => Assert.False(shader.IsSupported));

        // An end-of-frame wait goes on in the frame it began in, so each wait after the first costs one frame.
        int unbroken = Load(0);
        Assert.Equal([0, 0, 1, 4], new[] { 0, 5, 2, 1 }.Select(countForFrame => Load(countForFrame) - unbroken));
        // The cache's reference and the six taken here: the loads themselves keep none, not even for a moment.
        Assert.Equal(7, kept!.ReferencedCount);
    }
}
