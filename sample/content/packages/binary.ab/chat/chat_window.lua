-- The team channel. A player holds the speak button to record a voice line, and clicks a line's recording to hear it.
local Menu = require "lua.hud.menu"

local ChatWindow = require("lua.core.window").Define("ui/chat.ab")

local Chat = CS.ChatInterface
local TEAM = 2
local CHANNELS = { 0, 1, 2, 3, 4, 6 }
local Child = { Recording = 0 }

-- The chat service calls these by name.
ChatEvents = {}

function ChatEvents:OnPublicSend(isSent, channel) end

function ChatEvents:OnPublicReceive(isOk, channel, broadcast, senderId, senderName, text) end

function ChatEvents:OnChatBoxSetMessageData(box) end

function ChatWindow.Start()
    -- The buffers are made once for the whole run.
    Chat.Initialize()
    Menu.Add { name = "Chat", text = "聊天", icon = "icon_chat", key = "T", onClick = function() ChatWindow:Toggle() end }
end

function ChatWindow.Enter()
    Chat.InitButtomChanelSetDic(CHANNELS, { 1, 1, 1, 1, 1, 1 })
    -- Voice lines of the team play by themselves, on any network.
    Chat.InitAutoPlaySetting(CHANNELS, { 0, 0, 1, 0, 0, 0 }, 0)
    Chat.SetPonticello(1, 0, 0)
    Chat.BindLua("ChatEvents")
end

function ChatWindow.Leave()
    Chat.UnBindLua()
    ChatWindow:Close()
end

function ChatWindow:OnOpen()
    local window = CS.ChatWindow.GetComponent_ChatWindow(self.ui.gameObject)
    window:SetCurrentChannel(TEAM)
end

-- The window calls this when a recording starts and ends.
function ChatWindow:ControlVoiceIcon(isRecording)
    self.ui:SetChildText(Child.Recording, isRecording and "正在录音，松开发送" or "")
end

return ChatWindow
