namespace ConfigData;

/// <summary>A hat.</summary>
[Table]
public partial class attachmenthatconfig : BodyPartRow;
