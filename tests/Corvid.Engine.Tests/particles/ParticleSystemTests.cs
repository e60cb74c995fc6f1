/*
 * Steps a particle system through simulated frames and checks how many particles live, where they
 * are and how they fade. The constructor adds the system to an inactive object, so a test can
 * finish its settings before activation starts the emission. xUnit makes a new instance for each
 * test case, so no particles carry over.
 */
using Corvid.Testing;
using CorvidEngine.Particles;

namespace CorvidEngine.Tests.Particles;

public class ParticleSystemTests : EngineTest
{
    private readonly GameObject _effect = new();
    private readonly ParticleSystem _system;

    public ParticleSystemTests()
    {
        _effect.SetActive(false);
        _system = _effect.AddComponent<ParticleSystem>();
    }

    [Fact]
    public void ADelayedBurstPlaysOnceForEachActivation()
    {
        (_system.Loop, _system.Rate, _system.StartDelay, _system.Bursts) = (false, 0f, 0.15f, [new(0f, 12)]);
        // The second pass shows that delay and burst start over: 0.1 s falls short of the 0.15 s
        // delay, 0.2 s is past it.
        for (int activation = 0; activation < 2; activation++)
        {
            _effect.SetActive(true);
            Step(0.1f);
            Assert.Equal(0, _system.ParticleCount);
            Step(0.1f);
            Assert.Equal(12, _system.ParticleCount);
            StepFrames(12, 0.1f);
            Assert.False(_system.IsPlaying);
            _effect.SetActive(false);
        }
    }

    [Fact]
    public void AWarmedSystemStartsFullAndItsParticlesOutliveItsEmission()
    {
        (_system.Prewarm, _system.Rate) = (true, 100f);
        _effect.SetActive(true);
        Step();
        Assert.InRange(_system.ParticleCount, 95, 107);
        _system.EmissionEnabled = false;
        // About 100 alive at 100 a second means a life of about 1 s, so half remain after 0.5 s
        // and none after 1.1 s.
        StepFrames(5, 0.1f);
        Assert.InRange(_system.ParticleCount, 45, 57);
        StepFrames(6, 0.1f);
        Assert.Equal(0, _system.ParticleCount);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void ParticlesFallAndFadeInTheirSpace(bool worldSpace, float x)
    {
        (_system.WorldSpace, _system.Rate, _system.Bursts, _system.Angle, _system.Gravity) = (
            worldSpace,
            0f,
            [new(0f, 1)],
            0f,
            10f
        );
        _system.ColorOverLife = [Color.White, Color.Clear];
        _effect.SetActive(true);
        Step();
        // The particle is already out when the object moves: in world space it stays at x = 0, in
        // local space it goes along to 5.
        _effect.Transform.Position = new Vector3(5f, 0f, 0f);
        StepFrames(5, 0.1f);
        Near.Equal(new Vector3(x, -0.75f, 0f), _effect.GetComponents<ParticleRenderer>()[0].Bounds.Center);
        Near.Equal(0.5f, _system.ColorOf(_system.Particles[0]).A);
    }
}
