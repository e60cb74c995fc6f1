namespace NetWorkUnit;

/// <summary>The current ids of <see cref="actor_source"/>, each as a static property.</summary>
public sealed partial class actor_def : attr_define<actor_source>;
