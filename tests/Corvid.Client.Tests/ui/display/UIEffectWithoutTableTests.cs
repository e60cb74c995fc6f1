/*
 * Checks that an effect placed under a model with a UIEffectChecker reaches the interface layer
 * when the shader table is missing, leaving the shader dictionary empty and a log entry that names
 * the table.
 */
using ActorSystem;
using GameEffects;

namespace Corvid.Client.Tests;

/// <summary>A game whose content has no table of interface shaders, as the sample has none.</summary>
public sealed class UIEffectWithoutTableTests : ClientTest
{
    [Fact]
    public void APreviewedEffectStillMovesToTheInterfaceLayer()
    {
        // The second round shows that effects are still moved after the missing table has been met
        // once. Each starts on layer 3, so the move can be seen.
        for (int preview = 0; preview < 2; preview++)
        {
            var model = new GameObject("Model");
            model.AddComponent<UIEffectChecker>();
            var effect = new GameObject("Effect") { Layer = 3 };
            effect.Transform.SetParent(model.Transform, false);
            effect.AddComponent<ParticleSystemLifeController>();
            Step();
            Assert.Equal(UIEffectController.effectLayer, effect.Layer);
        }

        Assert.Empty(UIEffectController.Instance().shaderDic);
        Assert.Contains("uishaderreplayconfig", Log.Expect("Effects in the interface keep their own shaders").Text);
    }
}
