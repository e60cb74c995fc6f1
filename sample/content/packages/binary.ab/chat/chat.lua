-- Chat: what is said in public shows in the panel of the main screen and over the speaker's head; "/名字 话" whispers to
-- one who has spoken, or to a contact. Below level 80 the world is only heard, from the box as from the chat window.
-- A paid line of the world also runs along the ticker under the target's frame, and a click on the ticker opens the chat
-- window.
local ChatWindow = require "lua.chat.chat_window"
local Entities = require "lua.world.entities"
local Keys = require "lua.core.keys"
local MainWindow = require "lua.hud.main_window"
local Session = require "lua.login.session"
local Chat, Game, Interface = CS.ChatInterface, CS.GameInterface, CS.EntityInterface

local WORLD, TEAM, PRIVATE, SYSTEM = 1, 2, 4, 6
local KEPT_LINES, BUBBLE_SECONDS, BUBBLE_CHARACTERS = 7, 4, 40
local TICKER, BROADCAST = 1, 1
-- The server's notices: type 1 runs along the marquee, type 2 is a system notice, which holds the marquee while it shows.
local MARQUEE, NOTICE, SHOWN_BY_SCRIPT = 1, 2, 16
local NOTICE_TYPES, NOTICE_TITLES = { 0, MARQUEE, NOTICE }, { 0, 0, 0 }
local NOTICE_PLACES = { 1, SHOWN_BY_SCRIPT + MARQUEE, SHOWN_BY_SCRIPT + NOTICE }

-- The functions that the chat service calls, by their names.
ChatScripts = {}

-- The lines of the panel, each as its words; a whisper that waits for the server's answer is one of them.
local lines = {}
local waiting

-- What was typed in the box and not sent as the game was left, as when the link ends, and the login that typed it: the
-- box holds it again once that login is back in the world, and no other login sees it.
local unsent

-- The chat ids and server numbers of those who have spoken, by name: a whisper needs them. A whisper also tells the
-- level and the head icon of its sender, which the private tab shows.
local ids, servers, levels, icons = {}, {}, {}, {}

local function render()
    local shown = {}
    for i, line in ipairs(lines) do shown[i] = line.words end
    if MainWindow.ui then MainWindow.ui:SetChildText(MainWindow.Child.ChatLines, table.concat(shown, "\n")) end
end

local function show(words)
    local line = { words = words }
    table.insert(lines, line)
    while #lines > KEPT_LINES do table.remove(lines, 1) end
    render()
    return line
end

local function speaker(name)
    return name == (Entities.player and Entities.player.name) and Entities.player or Entities.others[name]
end

-- A bubble cannot be clicked and shows plain words, so its links are only their names and its other tags are left out;
-- the chat service has already shown as text whatever makes no tag. A long line is cut to what fits over a head.
local function forBubble(text)
    local words = text:gsub("<a;(.-);.-;%S*;/>", "%1"):gsub("<[^>]*>", "")
    local shown, cut = 0, nil
    for at in words:gmatch("()[%z\1-\127\194-\244][\128-\191]*") do
        shown = shown + 1
        if shown > BUBBLE_CHARACTERS then
            cut = at
            break
        end
    end
    return cut and words:sub(1, cut - 1) .. "…" or words
end

-- A voice line starts with a tag that names its recording; out of the chat window only its length shows.
local function withoutVoice(text)
    return (text:gsub("<v_o_i_c_e%s*len=(%d+)%s*id=.-%s*/>", "%1'' "))
end

local function tick(name, text)
    local view = MainWindow.ui and MainWindow.ui:GetChildComponent(MainWindow.Child.QuickChat, "UIChatQuickView")
    if view then view:AppendText(TICKER, 0, nil, nil, string.format("<color=#ff9a3c>【喇叭】</color>%s：%s", name, text)) end
end

function ChatScripts:OnPublicReceive(_, _, broadcast, id, name, text, server)
    ids[name], servers[name] = id, server
    show(string.format("<color=#ffe9a8>[%s]</color> %s", name, withoutVoice(text)))
    if broadcast == BROADCAST then tick(name, withoutVoice(text)) end
    local entity = speaker(name)
    if entity then Interface.Creature_SetChatDialogue(entity.id, forBubble(withoutVoice(text)), BUBBLE_SECONDS) end
end

function ChatScripts:OnPirvateReceive(_, id, name, text, icon, _, level, server)
    ids[name], servers[name], levels[name], icons[name] = id, server, level, icon
    show(string.format("<color=#f0b0ff>%s 悄悄对你说：</color>%s", name, withoutVoice(text)))
end

-- A whisper handed to the server is only that until the server answers that it passed it on, which files the line that
-- the chat service holds for the answer and lets it and its partner go: until then it shows as not yet confirmed, and one
-- that the server refuses, or that a dying link swallows, stays so. A newer whisper takes the place of the one held.
function ChatScripts:OnPrivateSend(isSent, _, name, text)
    if not isSent then return end
    local words = withoutVoice(text)
    waiting = show(string.format("<color=#a898b0>你悄悄对 %s 说（未确认）：</color>%s", name, words))
    waiting.said = string.format("<color=#f0b0ff>你悄悄对 %s 说：</color>%s", name, words)
end

local function confirmWhisper()
    if waiting and Chat.chat2 == nil then
        waiting.words, waiting = waiting.said, nil
        render()
    end
end

local function restoreTyped()
    if unsent and MainWindow.ui and Entities.player and unsent.owner == Session.name then
        MainWindow.ui:SetChildInputFieldValue(MainWindow.Child.ChatInput, unsent.text)
        unsent = nil
    end
end

function ChatScripts:OnShowDialog(place, text)
    if place == SHOWN_BY_SCRIPT + MARQUEE then
        Game.SendHorseLampMessage(text)
    elseif place == SHOWN_BY_SCRIPT + NOTICE then
        Game.SendSystemNotify(text)
    elseif place == SHOWN_BY_SCRIPT then
        -- The chat's own word that a flood went by faster than it could be read; a longer flood says it again, in one tip.
        Game.SendSystemNotifyMergeMsg(text)
    end
end

function ChatScripts:OpenChatWin()
    ChatWindow:Open()
end

-- A link names what it shows; the sample only tells what was clicked.
function ChatScripts:OnHRefClick(_, _, _, name, value)
    self.clicked = value
    Game.SendPlayerNotify(string.format("%s：%s", name, value))
end

-- Whom a name stands for: one who has spoken since the start, or else a contact or a partner of a stored conversation.
local function partnerOf(name)
    local id = ids[name] or Chat.FindPrivatePartner(name)
    if id and id ~= 0 then return id, servers[name] or 0 end
end

function MainWindow:OnChatEntered()
    local ui = self.ui
    -- The input hands over the typed words made safe for chat markup.
    local input = ui:GetChildComponent(MainWindow.Child.ChatInput, "CSGUIRichTextInput")
    input:DOSend()
    local typed = input.DisplayContent:match("^%s*(.-)%s*$")
    if typed == "" then return end
    -- "/名字 话" whispers; a name with no words after it is no line for the world either.
    local partner, whisper = typed:match("^/(%S+)%s*(.*)$")
    local id, server
    if partner then id, server = partnerOf(partner) end
    local isSent
    if ChatWindow.IsTooLong(whisper or typed) then
        Game.SendPlayerNotify(ChatWindow.TooLong())
    elseif partner and partner == (Entities.player and Entities.player.name) then
        Game.SendPlayerNotify("不能对自己说悄悄话")
    elseif partner and whisper == "" then
        Game.SendPlayerNotify(string.format("请在 %s 后面写上要悄悄说的话", partner))
    elseif partner and not id then
        Game.SendPlayerNotify(string.format("还没听 %s 说过话，无法悄悄话", partner))
    elseif partner then
        Chat.SetCurrentChatExternal(id, levels[partner] or 0, icons[partner] or 0, nil, partner, server, true)
        Chat.SetPrivateChatActorIdAndName(id, partner)
        isSent = Chat.Req_SendPrivateMsg(whisper)
    else
        isSent = Chat.Req_SendPublicMsg(WORLD, typed, false)
    end
    if isSent then
        ui:SetChildInputFieldValue(MainWindow.Child.ChatInput, "")
    else
        -- A line that did not go stays in the box to be mended, and the keys stay with it.
        ui:GetChildComponent(MainWindow.Child.ChatInput, "InputField"):Focus()
    end
end

-- What a line of the box says: a whisper's words, without the "/名字 " before them, or else the whole line.
local function said(typed)
    local partner, whisper = typed:match("^/(%S+)%s*(.*)$")
    return partner and whisper or typed
end

-- The box says as much as the chat window sends, and says so in the window's words when it is full. Its field leaves
-- room for a whisper's name besides (the longest name and its two marks), so that a whisper is never cut; a line that
-- says more is refused as it is sent, and stays in the box.
function MainWindow:OnChatTyped()
    local field = self.ui:GetChildComponent(MainWindow.Child.ChatInput, "InputField")
    ChatWindow.SayWhenFull(field, said(field.text))
end

-- Return, while no field takes the keys, starts a line: in the chat window when it is open, else in the box, as the box's
-- placeholder says. The frame in which a field gave up the keys to that same Return is left out, or the box would take
-- them back at once after every line that it sent.
local wasTyping = false

local function startLine()
    if wasTyping then return end
    if ChatWindow:IsOpen() then
        ChatWindow:FocusInput()
    elseif MainWindow.ui then
        MainWindow.ui:GetChildComponent(MainWindow.Child.ChatInput, "InputField"):Focus()
    end
end

-- A line in a bubble is filled; its speaker's level goes beside it.
function ChatScripts:OnChatBoxSetMessageData(box)
    local line = CS.CSGUIChatBox.GetChatBoxCompoment(box)
    local level = line and box.transform:Find("Level")
    if level then level:GetComponent("Text").text = "Lv." .. line.luaActorLevel end
end

function ChatScripts.Start()
    Chat.InitSysShowPos(NOTICE_TYPES, NOTICE_TITLES, NOTICE_PLACES)
    Chat.InitButtomChanelSetDic({ WORLD, TEAM, PRIVATE, SYSTEM }, { 1, 1, 1, 1 })
    -- Voice lines of the team and whispered ones play by themselves, on any network.
    Chat.InitAutoPlaySetting({ WORLD, TEAM, PRIVATE }, { 0, 1, 1 }, 0)
    Chat.SetPonticello(1, 0, 0)
    Chat.Initialize()
    Chat.BindLua("ChatScripts")
    Keys.Bind("Return", startLine)
    FrameEvents.Frame:Add(function()
        wasTyping = CorvidEngine.Input.isTyping
        confirmWhisper()
        restoreTyped()
    end)
end

function ChatScripts.Leave()
    local typed = MainWindow.ui and MainWindow.ui:GetChildInputFieldValue(MainWindow.Child.ChatInput) or ""
    if typed ~= "" then unsent = { owner = Session.name, text = typed } end
    lines, waiting = {}, nil
end

return ChatScripts
