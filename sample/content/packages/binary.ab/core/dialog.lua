-- A message with up to two buttons: Dialog:Open(text, button text, callback, second text, second callback). The first
-- button closes the message and calls its callback. The second shows only when it is given a text; it closes the
-- message and calls the second callback, or, when it has none, quits the game.
local Dialog = require("lua.core.window").Define("ui/dialog.ab")
Dialog.followsMap = true

local Child = { Message = 0, ButtonText = 1, Second = 2, SecondText = 3 }

function Dialog:OnOpen(message, buttonText, onAccept, secondText, onSecond)
    -- Support matches what a player reports with the log, so the log has the same words.
    EngineLog.Warning(message)
    self.onAccept, self.onSecond = onAccept, onSecond
    self.ui:SetChildText(Child.Message, message)
    self.ui:SetChildText(Child.ButtonText, buttonText or "确定")
    self.ui:GetChildGameObject(Child.Second):SetActive(secondText ~= nil)
    if secondText then self.ui:SetChildText(Child.SecondText, secondText) end
end

function Dialog:OnAccept()
    if not self.ui then return end
    self:Close()
    if self.onAccept then self.onAccept() end
end

-- The second button; the template names its handler after what it did first, quitting.
function Dialog:OnQuit()
    if not self.ui then return end
    local onSecond = self.onSecond
    if not onSecond then return CorvidEngine.Application.Quit() end
    self:Close()
    onSecond()
end

return Dialog
