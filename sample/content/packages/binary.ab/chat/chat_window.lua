-- The team channel's window. A player holds the speak button to record a voice line, and clicks a line's recording to
-- hear it. The chat service itself is set up and bound by lua.chat.chat.
local Menu = require "lua.hud.menu"

local ChatWindow = require("lua.core.window").Define("ui/chat.ab")

local TEAM = 2
local Child = { Recording = 0 }

function ChatWindow.Start()
    Menu.Add { name = "Chat", text = "聊天", icon = "icon_chat", key = "T", onClick = function() ChatWindow:Toggle() end }
end

function ChatWindow.Leave()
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
