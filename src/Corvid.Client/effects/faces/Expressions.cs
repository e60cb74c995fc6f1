namespace Charactors;

/// <summary>The expressions of one face by name. The face player makes its own when it is created.</summary>
public sealed class Expressions : DataAsset
{
    public Dictionary<string, Expression> expressionMap = [];

    public Expression? GetExpression(string name) => expressionMap.GetValueOrDefault(name);
}
