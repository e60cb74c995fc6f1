-- The chat window: a tab for each channel, the channel's lines, an input in which the emote picker puts its emotes, and,
-- on the team tab as anywhere, the speak button to hold while recording a voice line. A line's recording plays when
-- clicked. On the private tab the recent partners are listed beside the window, and the contacts on its other side; a
-- click on either opens that conversation, and the tab opens on the partner of the last one, or else on the latest contact.
-- The chat service itself is set up and bound by lua.chat.chat.
local Menu = require "lua.hud.menu"
local Session = require "lua.login.session"

local ChatWindow = require("lua.core.window").Define("ui/chat.ab")
ChatWindow.followsMap = true

local TEAM, PRIVATE = 2, 4
local Child = { Recording = 0, Emotes = 1, Title = 2, Contacts = 3, People = 4, Input = 5 }
local CONTACT_ROW, SELF = 0, -1
local CONTACT_RELATION = "relation_contact"
local TITLES = { [0] = "系统", [1] = "世界", [2] = "队伍", [3] = "帮派", [4] = "私聊", [6] = "地图", [100] = "全部" }

function ChatWindow.Start()
    Menu.Add { name = "Chat", text = "聊天", icon = "icon_chat", key = "T", onClick = function() ChatWindow:Toggle() end }
end

-- What was typed in the input and not sent as the game was left, as when the link ends, and the login that typed it: the
-- input holds it again when that login next opens the window, and no other login sees it.
local unsent

function ChatWindow.Leave()
    local typed = ChatWindow.ui and ChatWindow.ui:GetChildInputFieldValue(Child.Input) or ""
    if typed ~= "" then unsent = { owner = Session.name, text = typed } end
    ChatWindow:Close()
end

-- The window opens on the team's channel, whose voice lines play by themselves.
function ChatWindow:OnOpen()
    local window = CS.ChatWindow.GetComponent_ChatWindow(self.ui.gameObject)
    window:SetCurrentChannel(TEAM)
    if unsent and unsent.owner == Session.name then
        self.ui:SetChildInputFieldValue(Child.Input, unsent.text)
        unsent = nil
    end
end

local function chatWindow(self)
    return CS.ChatWindow.GetComponent_ChatWindow(self.ui.gameObject)
end

-- The window lists the contacts as "job-id-name-level-unread-icon;", latest first, with "-" and ";" of a name escaped.
-- A level of 0 is one that was never told, which a row leaves blank.
local function contacts(listed)
    local found = {}
    for job, id, name, level, unread in listed:gmatch("(%d+)-(%d+)-(.-)-(%-?%d+)-(%a+)-%d+;") do
        name = name:gsub("%%2D", "-"):gsub("%%3B", ";"):gsub("%%25", "%%")
        table.insert(found, { id = id, name = name, level = tonumber(level) > 0 and level or "", unread = unread == "true" })
    end
    return found
end

-- Rows that leave are taken out of the grid at once, as the window looks for the first row straight after.
function ChatWindow:ShowContacts()
    local window, rows = chatWindow(self), self.ui:GetChildTransformByIndex(Child.People)
    for index = rows.childCount - 1, 0, -1 do
        local row = rows:GetChild(index)
        row:SetParent(nil, false)
        CorvidEngine.EngineObject.Destroy(row.gameObject)
    end
    local first
    for _, contact in ipairs(contacts(window:GetLianXiRen())) do
        -- The recent list tells each partner's relation; one among the contacts is no stranger.
        CS.ChatInterface.UpdateChatActorRelation(tonumber(contact.id), CONTACT_RELATION)
        local row = self.ui:CreateFromTransformPrefab(CONTACT_ROW, Child.People)
        first = first or row
        row:Find("actorId"):GetComponent("Text").text = contact.id
        CS.UIHelper.ChatActorItem_Initialize(row, contact.name, contact.level, "", contact.unread and "有新消息" or "", 0)
        row:Find("redpoint").gameObject:SetActive(contact.unread)
        row:GetComponent("CSGUIWidgetBase"):SetChildButtonClick(SELF, function()
            window:OnLianXiRenItemClick(row.gameObject)
            CS.UIHelper.ChatActorItem_RefreshState(row, "", 0)
        end, true)
    end
    window:SetFirstLianXiRenItem()
    -- The box of the last speaker whose name was clicked shows only once there is one, rather than empty.
    local focus = self.ui.transform:Find("Frame/People/Focus")
    if focus ~= nil then focus.gameObject:SetActive(CS.ChatInterface.Instance.LastClickActorStructID ~= 0) end
    -- The first contact is chosen now, so her lines are read.
    if first then CS.UIHelper.ChatActorItem_RefreshState(first, "", 0) end
end

function ChatWindow:OnChannelChanged(channel)
    self.ui:SetChildText(Child.Title, "聊天 · " .. (TITLES[channel] or ""))
    self.ui:GetChildGameObject(Child.Contacts):SetActive(channel == PRIVATE)
    -- Choosing the first contact switches to this tab once more.
    if channel == PRIVATE and not self.isListing then
        self.isListing = true
        self:ShowContacts()
        self.isListing = false
        chatWindow(self):OnRecentChatActorRefresh()
    end
end

-- A row of the recent-partner list was clicked.
function ChatWindow:OnRecentPartnerClick(dataIndex)
    local partners = CS.ChatInterface.Instance.RecentChatActorInfoList
    if dataIndex < 0 or dataIndex >= partners.Count then return end
    local partner = partners[dataIndex]
    local window = CS.ChatWindow.GetComponent_ChatWindow(self.ui.gameObject)
    window:OpenPrivateChannelWidthActorId(tostring(partner.actorID), partner.actorName)
    -- Her lines are read now, so her row loses its dot.
    window:OnRecentChatActorRefresh()
end

-- A line's speaker was asked for, as "id-name-job-level" with "-" and ";" of the name escaped, and with the number of
-- their server when the line told it: talk to them in private. The private tab shows the level that the line told.
function ChatWindow:ExtenOpen2(speaker, _, server)
    local id, name, level = speaker:match("^(%d+)-(.-)-%-?%d+-(%-?%d+)$")
    if not id then return end
    name = name:gsub("%%2D", "-"):gsub("%%3B", ";"):gsub("%%25", "%%")
    level = math.min(math.max(tonumber(level), 0), 65535)
    CS.ChatInterface.SetCurrentChatExternal(tonumber(id), level, 0, nil, name, server or 0, true)
    chatWindow(self):OpenPrivateChannelWidthActorId(id, name)
end

-- The length of a text as an input field counts it: a unit for each character, two for one beyond the basic plane.
local function units(text)
    local _, characters = text:gsub("[^\128-\191]", "")
    local _, astral = text:gsub("[\240-\244]", "")
    return characters + astral
end

-- The most that a line may say, as the window's field holds it.
ChatWindow.LONGEST = 50

-- What the player reads of a line that says more than a line may.
function ChatWindow.TooLong()
    return string.format("输入文本超出字数限制，最多可输入%d个汉字", ChatWindow.LONGEST)
end

-- Whether a text says more than a line may.
function ChatWindow.IsTooLong(said)
    return units(said) > ChatWindow.LONGEST
end

-- A typed line is held to the length that the window sends, in the box as here, and the field says so once it is full,
-- in the words with which the window refuses a longer line. The box counts only what its line says (the second
-- argument), not the name of a whisper before it.
function ChatWindow.SayWhenFull(field, said)
    if units(said or field.text) >= ChatWindow.LONGEST then CS.CSGUIManager.Instance:ShowToast(ChatWindow.TooLong(), 3) end
end

function ChatWindow:FocusInput()
    self.ui:GetChildComponent(Child.Input, "InputField"):Focus()
end

function ChatWindow:OnInputTyped()
    ChatWindow.SayWhenFull(self.ui:GetChildComponent(Child.Input, "InputField"))
end

function ChatWindow:OnEmoteButton()
    local picker = self.ui:GetChildGameObject(Child.Emotes)
    picker:SetActive(not picker.activeSelf)
end

function ChatWindow:OnEmotePicked()
    self.ui:GetChildGameObject(Child.Emotes):SetActive(false)
end

-- The window calls this when a recording starts and ends.
function ChatWindow:ControlVoiceIcon(isRecording)
    self.ui:SetChildText(Child.Recording, isRecording and "正在录音，松开发送" or "")
end

return ChatWindow
