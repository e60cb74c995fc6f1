namespace NetWorkUnit;

/// <summary>The current ids of <see cref="monster_source"/>, each as a static property.</summary>
public sealed partial class monster_def : attr_define<monster_source>;
