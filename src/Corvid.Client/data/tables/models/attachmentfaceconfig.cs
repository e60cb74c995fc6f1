namespace ConfigData;

/// <summary>A face.</summary>
[Table]
public partial class attachmentfaceconfig : BodyPartRow;
