-- A message with a button: Dialog:Open(text, button text, callback). A fourth argument names a second button, which
-- quits the game.
local Dialog = require("lua.core.window").Define("ui/dialog.ab")

local Child = { Message = 0, ButtonText = 1, Quit = 2, QuitText = 3 }

function Dialog:OnOpen(message, buttonText, onAccept, quitText)
    -- Support matches what a player reports with the log, so the log has the same words.
    EngineLog.Warning(message)
    self.onAccept = onAccept
    self.ui:SetChildText(Child.Message, message)
    self.ui:SetChildText(Child.ButtonText, buttonText or "确定")
    self.ui:GetChildGameObject(Child.Quit):SetActive(quitText ~= nil)
    if quitText then self.ui:SetChildText(Child.QuitText, quitText) end
end

function Dialog:OnAccept()
    if not self.ui then return end
    self:Close()
    if self.onAccept then self.onAccept() end
end

function Dialog:OnQuit()
    CorvidEngine.Application.Quit()
end

return Dialog
