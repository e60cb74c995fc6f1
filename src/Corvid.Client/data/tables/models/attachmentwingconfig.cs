namespace ConfigData;

/// <summary>A pair of wings.</summary>
[Table]
public partial class attachmentwingconfig : BodyPartRow;
