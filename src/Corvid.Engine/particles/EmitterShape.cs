namespace CorvidEngine.Particles;

/// <summary>Where particles are born and which way they fly, in the emitter's own space.</summary>
public enum EmitterShape
{
    /// <summary>From a level disc, upwards within an angle.</summary>
    Cone,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From inside the upper half of a ball, outwards.</summary>
    Hemisphere,

    /// <summary>From the rim of a level circle, outwards.</summary>
    Ring,

    /// <summary>From inside a box, upwards.</summary>
    Box,
}
