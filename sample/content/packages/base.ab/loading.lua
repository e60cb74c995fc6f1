-- The loading screen, for the update, the start-up and every change of map.
local Resources = CS.ResourceHelper

local PACKAGE = "ui/loading.ab"
local Child = { Caption = 0, Bar = 1, Retry = 2, Version = 3, Percent = 5 }

local Loading = {}
local window, isWanted, retry, onGone
-- What was asked of the screen before its package had loaded, shown once it opens.
local pending = {}

local view = {}

-- The window is disabled as it is destroyed, at the end of the frame in which it was closed.
function view:OnDisable()
    local gone = onGone
    onGone = nil
    if gone then gone() end
end

function view:OnRetry()
    window:SetChildActive(Child.Retry, false)
    retry()
end

function Loading.Open(onOpen)
    if isWanted then return end
    isWanted = true
    Resources.UpdateScript_LoadGameObjectFromBundle(PACKAGE, "window", function(template)
        if not isWanted or window then return end
        window = Resources.UpdateScript_CreateWindow(template, -1, PACKAGE)
        CS.BindWindow(window, view)
        window:SetupMonoEvent(false, false, false, true)
        window:SetChildText(Child.Version, "资源版本 " .. CS.AppDataModel.GetResourceVersion())
        local asked = pending
        pending = {}
        Loading.Show(asked.caption, asked.share)
        if asked.isRetryOffered then window:SetChildActive(Child.Retry, true) end
        if onOpen then onOpen(window) end
    end)
end

-- whenGone, if given, is called once the screen has gone: at once when it never opened.
function Loading.Close(whenGone)
    local isOpen = window ~= nil
    if isOpen then Resources.UpdateScript_CloseUILoading() end
    window, isWanted, pending = nil, false, {}
    onGone = whenGone
    if not isOpen and whenGone then
        onGone = nil
        whenGone()
    end
end

-- Without a share from 0 to 1, the bar stays where it is.
function Loading.Show(caption, share)
    if not window then
        if not isWanted then return end
        if caption and caption ~= "" then pending.caption = caption end
        if share and share >= 0 then pending.share = share end
        return
    end
    if caption and caption ~= "" then window:SetChildText(Child.Caption, caption) end
    if share and share >= 0 then
        window:GetChildComponent(Child.Bar, "Slider").value = share
        window:SetChildText(Child.Percent, string.format("%d%%", share * 100))
    end
end

-- A failure: the log has the player's own words beside the reason.
function Loading.OfferRetry(caption, onRetry)
    EngineLog.Warning(caption)
    retry = onRetry
    if not window then
        if isWanted then pending.caption, pending.isRetryOffered = caption, true end
        return
    end
    Loading.Show(caption)
    window:SetChildActive(Child.Retry, true)
end

return Loading
