namespace NetWorkUnit;

/// <summary>The bag of any non-player entity, drops and traps included. Its named properties are declared in <see cref="monster_source"/>.</summary>
public partial class monster_attr : creature_attr;
