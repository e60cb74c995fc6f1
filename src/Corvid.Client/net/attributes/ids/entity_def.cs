namespace NetWorkUnit;

/// <summary>The current ids of <see cref="entity_source"/>, each as a static property.</summary>
public sealed partial class entity_def : attr_define<entity_source>;
