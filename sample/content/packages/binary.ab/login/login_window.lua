-- Asks for a name: LoginWindow:Open(last name, function(name) ... end).
local LoginWindow = require("lua.core.window").Define("ui/login.ab")
LoginWindow.followsMap = true

local Child = { Name = 0, Enter = 1, Status = 2 }

function LoginWindow:OnOpen(name, onSubmit)
    self.onSubmit = onSubmit
    self.ui:SetChildInputFieldValue(Child.Name, name or "")
    self:ShowStatus("")
end

-- While busy, the name cannot be sent again.
function LoginWindow:ShowStatus(text, isBusy)
    if not self.ui then return end
    self.isBusy = isBusy
    self.ui:SetChildText(Child.Status, text)
    self.ui:SetChildButtonInteractable(Child.Enter, not isBusy)
end

function LoginWindow:OnEnter()
    if self.isBusy or not self.ui then return end
    local name = self.ui:GetChildInputFieldValue(Child.Name):match("^%s*(.-)%s*$")
    if name == "" then return self:ShowStatus("请先输入角色名") end
    self.onSubmit(name)
end

return LoginWindow
