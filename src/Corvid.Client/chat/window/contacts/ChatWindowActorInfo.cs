/*
 * Fills the detail panel from a ChatActorInfo, once on creation if an actor is in focus and again
 * whenever RefreshChatStruct is called.
 */
using CorvidEngine.UI;
using CSGUI;
using Framework;

namespace GameLogic.GUI;

/// <summary>The details of an actor; at first, of the one whose head icon was clicked last.</summary>
public sealed class ChatWindowActorInfo : Behaviour
{
    public CSGUIImage? HeadIcon;
    public Text? NameText;
    public Text? ServerIDText;
    public Text? LevelText;
    public Text? ActorID;
    public List<CSGUIImage> VipIcons = [];

    public bool RefreshChatStruct(ChatActorInfo actor)
    {
        HeadIcon.OrNull()?.SetIcon($"icon_head_{actor.icon}");
        LevelText.OrNull()?.Content = actor.LevelShown;
        ActorID.OrNull()?.Content = $"{actor.actorID}";
        NameText.OrNull()?.Content = actor.actorName;
        ServerIDText.OrNull()?.Content = $"{actor.serverID}";

        // The bytes are read in pairs, and a pair counts only if its second byte is not 0; an odd
        // last byte is dropped. So 1, 3, 2, 0, 4, 1 gives icon_vip_1_3 and icon_vip_4_1, and
        // further icons are switched off.
        byte[][] marks = [.. actor.vipinfo.Chunk(2).Where(pair => pair is [_, not 0])];
        for (int index = 0; index < VipIcons.Count; index++)
        {
            VipIcons[index].IconImage.OrNull()?.Enabled = index < marks.Length;
            if (index < marks.Length)
                VipIcons[index].SetIcon($"icon_vip_{marks[index][0]}_{marks[index][1]}");
        }
        return true;
    }

    protected override void OnCreated()
    {
        if (ChatInterface.Instance.OrNull()?.FocusChatStruct is { } focused)
            RefreshChatStruct(focused);
    }
}
