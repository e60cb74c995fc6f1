using Corvid.Content;

namespace Corvid.Client.Tests;

/// <summary>The base of tests that need the client's tables, packages and pools. Its script host starts only when it is used.</summary>
public abstract class ClientTest : ScriptTest
{
    /// <summary>Runs on the sample game's content.</summary>
    protected void UseSample() => Use(TestContent.Sample());

    /// <summary>Runs on content of the test's own, with paths as in docs/content.md.</summary>
    /// <summary>The last content that the test built, with what the builder said of it.</summary>
    protected BuildResult? Content { get; private set; }

    protected void UseContent(params (string Path, string Text)[] sources) => Use(TestContent.Fixture(Folder, sources));

    private void Use(BuildResult content)
    {
        Content = content;
        // The game's paths are resolved already, so the content has to appear where they point.
        Directory.Delete(Application.ContentPath);
        Directory.CreateSymbolicLink(Application.ContentPath, content.InstalledFolder);
        ClientRig.Start(content);
    }
}
