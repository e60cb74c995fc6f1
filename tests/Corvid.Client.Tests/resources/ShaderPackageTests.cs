using CustomShaders;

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
        ShaderLoadRequest request = ShaderManager.Instance.LoadShader("shader.ab", 2);
        Assert.Null(ShaderManager.Find("Test/Plain"));
        Assert.True(request.MoveNext());
        StepUntil(() => ShaderLoader.isLoaded);
        float took = Time.Unscaled - start;

        Assert.False(request.MoveNext());
        Assert.True(ShaderManager.Instance.IsLoadFinish);
        Assert.NotNull(ShaderManager.Find("Test/Plain"));
        Assert.Equal("shader.ab", ShaderManager.Instance.shaderABName);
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

        ShaderLoadRequest request = ShaderManager.Instance.LoadShader("shader.ab", 2);
        StepUntil(() => !request.MoveNext());
        Log.Expect("Two shaders are named 'Test/Twice'");
        Assert.NotNull(ShaderManager.Find("Test/Twice"));
    }
}
