using CorvidEngine.Particles;

[ScriptExport(typeof(ParticleSystem), "CorvidEngine", Step = 1)]
[Members("duration loop emissionEnabled rate isPlaying particleCount")]
[Members("Play Stop Clear")]
internal static partial class CorvidEngine_Particles_ParticleSystemWrap;
