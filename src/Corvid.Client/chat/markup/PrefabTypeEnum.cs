/// <summary>The kind of chat box that a text belongs to.</summary>
public enum PrefabTypeEnum
{
    ChatFullLeft,
    ChatFullRight,
    ChatFullMid,

    /// <summary>The bottom panel's: a click beside the links opens the chat window.</summary>
    ChatQuick,

    /// <summary>It keeps the colour of the text component.</summary>
    DinfeColor,
    Else,
}
