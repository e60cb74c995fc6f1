-- A message with one button: Dialog:Open(text, button text, callback).
local Dialog = require("lua.core.window").Define("ui/dialog.ab")

local Child = { Message = 0, ButtonText = 1 }

function Dialog:OnOpen(message, buttonText, onAccept)
    self.onAccept = onAccept
    self.ui:SetChildText(Child.Message, message)
    self.ui:SetChildText(Child.ButtonText, buttonText or "确定")
end

function Dialog:OnAccept()
    if not self.ui then return end
    self:Close()
    if self.onAccept then self.onAccept() end
end

return Dialog
