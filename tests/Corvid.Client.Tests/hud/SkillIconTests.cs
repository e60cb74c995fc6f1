/*
 * Checks that a skill button hides its icon, fill and text for an empty icon name, and shows them
 * once the named sprite has arrived from the test's content.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class SkillIconTests : ClientTest
{
    [Fact]
    public void ASkillButtonShowsItsPartsOnlyOnceItsIconHasCome()
    {
        UseContent(("packages/a.picture.json", """{ "sprites": { "sword": {} } }"""));
        var slot = New<CSUISkillSlot>();
        (slot.IconImage, slot.CDImage, slot.SlotText, slot.LockImage) = (
            New<ImageEx>(),
            New<Image>(),
            New<Text>(),
            New<Image>()
        );
        // The lock is left out because it goes the other way: it shows for an empty name and is
        // hidden as soon as a name is asked for, without waiting for the sprite.
        GameObject[] parts = [slot.IconImage.GameObject, slot.CDImage.GameObject, slot.SlotText.GameObject];
        slot.LoadIcon("");
        Assert.Equal((false, true), (parts.Any(part => part.ActiveSelf), slot.LockImage.GameObject.ActiveSelf));

        slot.LoadIcon("sword");
        Assert.False(slot.LockImage.GameObject.ActiveSelf);
        StepUntil(() => slot.IconImage.OverrideSprite.IsAlive());
        Assert.Equal("sword", slot.IconImage.OverrideSprite.OrNull()?.Name);
        Assert.All(parts, part => Assert.True(part.ActiveSelf));
    }

    private static T New<T>()
        where T : Component, new() => new GameObject().AddComponent<T>();
}
