namespace Corvid.Scripting;

/// <summary>
/// The members of an exported type that scripts reach, separated by white space: <c>Name</c>, <c>New</c>,
/// <c>this[]</c>, <c>scriptName=Name</c>, <c>Name(int,string)</c> for one overload, <c>Name:get</c> or <c>Name:set</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class MembersAttribute(params string[] lists) : Attribute
{
    public string[] Lists { get; } = lists;
}
