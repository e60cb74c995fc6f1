namespace ConfigData;

/// <summary>A hair style.</summary>
[Table]
public partial class attachmenthairconfig : BodyPartRow;
