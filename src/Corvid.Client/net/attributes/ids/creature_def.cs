namespace NetWorkUnit;

/// <summary>The current ids of <see cref="creature_source"/>, each as a static property.</summary>
public sealed partial class creature_def : attr_define<creature_source>;
