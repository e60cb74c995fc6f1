namespace Common;

/// <summary>An object that scripts name by a number.</summary>
public interface IObjectLookupItem
{
    /// <summary>0 while it is not registered.</summary>
    int objectLookupID { get; set; }
}
