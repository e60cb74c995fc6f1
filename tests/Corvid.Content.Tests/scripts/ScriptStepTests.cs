namespace Corvid.Content.Tests;

public sealed class ScriptStepTests : EngineTest
{
    [Fact]
    public void AnUnclosedBlockIsNamedAtTheLineThatOpensIt()
    {
        (string Script, string Fault)[] cases =
        [
            (
                // The "end" of the "if" is missing, so the function's own "end" closes the "if".
                "local Purse = {}\n\nfunction Purse.Show(coins)\n    if coins > 0 then\n        print(coins)\n\nend\n\nreturn Purse",
                "line 3: 'function' is not closed; at line 9: 'end' expected (to close 'function' at line 3) near '<eof>'"
            ),
            (
                // The "end" of the "if" closes it, and the call's bracket comes while the function is still open.
                "local Keys = {}\n\nKeys.Bind('J', function()\n    if Keys.isEnabled then\n        print('J')\nend)\n",
                "line 4: 'if' is not closed; at line 6: unexpected symbol near ')'"
            ),
            (
                "print(string.format('%d',\n    3\nlocal x = 1",
                "line 1: '(' is not closed; at line 3: ')' expected (to close '(' at line 1) near 'local'"
            ),
        ];
        for (int index = 0; index < cases.Length; index++)
            Folder.Write($"sources/packages/scripts.ab/s{index}.lua", cases[index].Script);

        BuildResult built = ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("built"));
        Assert.Equal(
            cases.Select((each, index) => $"packages/scripts.ab/s{index}.lua: {each.Fault}"),
            built.Faults.Order(StringComparer.Ordinal)
        );
    }
}
