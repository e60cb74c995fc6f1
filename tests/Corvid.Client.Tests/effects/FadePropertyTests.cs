/*
 * Checks how a renderer's material changes through a fade and what it is left with afterwards, for
 * a single float, a single colour and a set of profiles. Each test calls DOIntialize and then
 * drives the fade by hand: OnBeforeFade with true for out or false for back, ChangeValue with the
 * progress, and a closing call where the end matters. No frames are stepped, so the values follow
 * from these calls alone.
 */
using Common;
using CorvidEngine.Rendering;

namespace Corvid.Client.Tests;

public sealed class FadePropertyTests : ClientTest
{
    private static readonly Shader Wall = Shader.Parse(
        "shader \"Wall\"\ncolor _Color\nfloat _Alpha 1\nfragment\nvoid main() { }"
    );

    [Theory]
    [InlineData(RendererRuntimeProperty.eValueSource.Input, 1f, 1f)]
    [InlineData(RendererRuntimeProperty.eValueSource.Material, 0.6f, 0.8f)]
    public void A_fade_broken_off_goes_back_from_the_normal_value_or_from_where_it_was(
        RendererRuntimeProperty.eValueSource source,
        float backAtStart,
        float backHalfway
    )
    {
        Renderer renderer = NewRenderer();
        var alpha = new RendererRuntimeFloat
        {
            m_renderer = renderer,
            m_nameHashString = "_Alpha",
            m_nameHashFloat = 0.2f,
            m_nameHashDefaultSrcFloat = 1f,
            m_valueSource = source,
        };
        Assert.True(alpha.DOIntialize());

        alpha.OnBeforeFade(true);
        alpha.ChangeValue(0.5f);
        Near.Equal(0.6f, renderer.Material!.GetFloat("_Alpha"));
        alpha.OnBeforeFade(false);
        // Progress 0 shows where the way back starts: Input jumps to the normal 1, while Material
        // stays at the 0.6 that the fade out had reached. Halfway to 1, that makes 1 and 0.8.
        alpha.ChangeValue(0f);
        Near.Equal(backAtStart, renderer.Material!.GetFloat("_Alpha"));
        alpha.ChangeValue(0.5f);
        Near.Equal(backHalfway, renderer.Material!.GetFloat("_Alpha"));
        // Progress beyond 1 is held at 1; otherwise the Material case would run on from 0.6 to
        // 1.8.
        alpha.ChangeValue(3f);
        Near.Equal(1f, renderer.Material!.GetFloat("_Alpha"));
    }

    [Fact]
    public void A_fade_back_puts_back_the_shared_material_or_only_switches_its_keyword_off()
    {
        Renderer swapped = NewRenderer();
        Material own = swapped.SharedMaterial!;
        var tint = new RendererRuntimeColor
        {
            m_renderer = swapped,
            m_nameHashString = "_Color",
            m_shader = Shader.Parse("shader \"See-through\"\ncolor _Color\nfragment\nvoid main() { }"),
            m_nameHashColor = Color.Clear,
            m_nameHashDefaultSrcColor = Color.White,
        };
        tint.DOIntialize();
        // With a shader of its own, the fade shows another material in place of the wall's, so the
        // end of the way back must restore the very same object, not an equal copy.
        tint.OnBeforeFade(true);
        tint.ChangeValue(1f);
        Assert.Equal("See-through", swapped.Material!.ShaderName);
        tint.OnAfterFadeOut();
        tint.OnBeforeFade(false);
        tint.OnAfterFadeIn();
        Assert.Same(own, swapped.SharedMaterial);

        Renderer marked = NewRenderer();
        var keyword = new RendererRuntimeFloat
        {
            m_renderer = marked,
            m_nameHashString = "_Alpha",
            m_keyword = "FADING",
            m_nameHashFloat = 0.2f,
            m_nameHashDefaultSrcFloat = 1f,
        };
        keyword.DOIntialize();
        keyword.OnBeforeFade(true);
        keyword.ChangeValue(1f);
        Assert.True(marked.Material!.IsKeywordEnabled("FADING"));
        // With a keyword and no shader, finishing only clears the keyword: _Alpha stays at 0.2, as
        // no ChangeValue has led it back.
        keyword.OnAfterFadeIn();
        Assert.False(marked.Material!.IsKeywordEnabled("FADING"));
        Near.Equal(0.2f, marked.Material!.GetFloat("_Alpha"));
    }

    [Fact]
    public void Profiles_fade_only_the_slots_that_the_renderer_has_and_colour_alpha_keeps_the_colour()
    {
        Renderer renderer = NewRenderer();
        var second = new Material(Wall);
        second.SetFloat("_Alpha", 0.9f);
        renderer.SharedMaterials = [renderer.SharedMaterial, second];
        renderer.SharedMaterial!.SetColor("_Color", new Color(0.2f, 0.4f, 0.6f, 1f));
        var colour = new MaterialFadeProfile
        {
            m_Mode = MaterialFadeProfile.Mode.ColorAlpha,
            m_AlphaPropName = "_Color",
            m_Color = new Color(1f, 1f, 1f, 0.3f),
        };
        var alpha = new MaterialFadeProfile { m_AlphaPropName = "_Alpha", m_Alpha = 0.1f };
        // Profiles match material slots by position. The third has no slot to go with, and must
        // neither fail nor add a material.
        var fade = new MaterialFadeProerty
        {
            m_renderer = renderer,
            m_Profiles = [new() { profile = colour }, new() { profile = alpha }, new() { profile = alpha }],
        };
        Assert.True(fade.DOIntialize());

        fade.OnBeforeFade(true);
        fade.ChangeValue(1f);
        Material?[] shown = renderer.SharedMaterials;
        Assert.Equal(2, shown.Length);
        // Red, green and blue come from the material, and only the alpha, 0.3, from the profile's
        // white.
        Near.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), shown[0]!.GetColor("_Color"));
        Near.Equal(0.1f, shown[1]!.GetFloat("_Alpha"));
        fade.OnBeforeFade(false);
        // Full progress on the way back reaches the 0.9 that the second material had, not the
        // shader's default of 1.
        fade.ChangeValue(1f);
        Near.Equal(0.9f, shown[1]!.GetFloat("_Alpha"));
        fade.OnAfterFadeIn();
        Assert.Same(second, renderer.SharedMaterials[1]);

        // One profile is switched off and the other has the mode DontCare, so nothing is left to
        // fade, and DOIntialize answers false.
        var idle = new MaterialFadeProerty
        {
            m_renderer = NewRenderer(),
            m_Profiles =
            [
                new() { profile = alpha, enabled = false },
                new() { profile = new MaterialFadeProfile { m_Mode = MaterialFadeProfile.Mode.DontCare } },
            ],
        };
        Assert.False(idle.DOIntialize());
    }

    private static Renderer NewRenderer()
    {
        MeshRenderer renderer = new GameObject("Wall").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Wall);
        return renderer;
    }
}
