namespace TerraSupport;

/// <summary>Which culling layer an object of a map belongs on.</summary>
public enum DistanceCullType
{
    /// <summary>The one for its size.</summary>
    Automatic = 0,
    DontCare = 1,
    Close = 2,
    Middle = 3,
    Far = 4,

    /// <summary>None of them.</summary>
    Default = 5,
}
