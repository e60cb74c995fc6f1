namespace ConfigData;

/// <summary>A weapon.</summary>
[Table]
public partial class attachmentweaponconfig : BodyPartRow;
