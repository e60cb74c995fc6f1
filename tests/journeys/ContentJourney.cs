/*
 * Launches the program on a fixture of three small JSON texts and, after one step, checks what was
 * built from them.
 */
namespace Corvid.Journeys;

/// <summary>The program starts with the first scene of its installed data, and knows that data's layers.</summary>
public sealed class ContentJourney : Journey
{
    protected override void Play()
    {
        Launch(
            TestContent
                .Fixture(
                    Folder,
                    ("content.json", """{ "FirstScene": "Boot", "Layers": { "Props": 20 } }"""),
                    ("builtin.ab/Boot.scene.json", """{ "/Entry": { "template": "parts.crate" } }"""),
                    ("builtin.ab/parts/Crate.template.json", """{ "layer": "Props" }""")
                )
                .InstalledFolder
        );
        Step();

        // The 20 is reached in turns: Entry uses the template parts.crate, that template names the
        // layer Props, and content.json gives Props its number.
        Assert.Equal(("Boot", 20), (SceneManager.ActiveScene.Name, GameObject.Find("Entry").OrNull()?.Layer));
        Assert.True(InstalledData.Load<GameObject>("parts/Crate").IsAlive());
    }
}
