namespace NetWorkUnit;

/// <summary>The bag of a player character. Its named properties are declared in <see cref="actor_source"/>.</summary>
public partial class actor_attr : creature_attr;
