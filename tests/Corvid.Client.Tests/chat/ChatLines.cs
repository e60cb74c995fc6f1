/*
 * Gives the chat tests a working line list without a stored prefab: it builds the content and a
 * line template by hand, then wires them into a CSGUIChatBoxList.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

/// <summary>Builds a chat line list under a panel, whose every line is a one-line box.</summary>
internal static class ChatLines
{
    public static CSGUIChatBoxList Under(RectTransform lines)
    {
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.Parent = lines;
        var template = new GameObject("line").AddComponent<RectTransform>().GameObject;
        var field = new GameObject("ChatField").AddComponent<RectTransform>();
        field.Parent = template.Transform;
        template.AddComponent<CSGUIChatBoxSimple>().ChatField = field.GameObject.AddComponent<LinkImageText>();
        // The template itself is no line of the chat, so it is kept inactive.
        template.SetActive(false);

        // The three prefab slots get the same template, so a line has the same box whichever slot
        // it is built from.
        CSGUIChatBoxList list = lines.GameObject.AddComponent<CSGUIChatBoxList>();
        (list.ChatPrefab, list.Content, list.ViewPort, list.MaxEntry) = (
            [template, template, template],
            content,
            lines,
            30
        );
        return list;
    }
}
