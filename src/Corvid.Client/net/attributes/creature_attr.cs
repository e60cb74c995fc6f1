namespace NetWorkUnit;

/// <summary>The bag of a living entity. Its named properties are declared in <see cref="creature_source"/>.</summary>
public partial class creature_attr : entity_attr;
