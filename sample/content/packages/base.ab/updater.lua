-- Brings the packages of the base group up to the content server's release.
local Loading = require "luabase.loading"
local Resources = CS.ResourceHelper

local BASE_GROUP = 0
local CDN_SETTING = "sample.cdn"
-- The client starts waiting files in passes, at most once per interval and up to the number at once. An update is
-- mostly small files, each done in a few frames from a near server, so a pass comes in every frame and eight run at
-- once; with the client's own half a second and four, it would take a few files a second.
local PARALLEL_DOWNLOADS = 8
local DOWNLOAD_PASS_SECONDS = 0

local Updater = {}

-- A content server whose certificate does not hold may not be the game's, and a retry does not mend that.
local UNTRUSTED = "更新服务器的证书无效，无法安全更新，请稍后重试"

local function isUntrusted(failure)
    return failure:find("certificate is not valid", 1, true) ~= nil
end

-- A file that could not be written is told with its folder and what to do, by the client.
local function unwritten()
    return CS.WritableFolder.TakeFault()
end

-- Tells the player what kind of failure stopped the download; the log has the whole reason.
local function describe(failure)
    local file = failure:match("^([^;]*);") or ""
    local disk = unwritten()
    if disk then return disk end
    if isUntrusted(failure) then return UNTRUSTED end
    if failure:find("the package is not as the studio signed it", 1, true) then
        return string.format("资源文件 %s 与发行方签名的不符，已拒绝使用，请重试", file)
    elseif failure:find("the download is too slow", 1, true) then
        return "资源下载过慢，30 秒内几乎没有进展，请检查网络后重试"
    elseif failure:find("wrong filesize", 1, true) then
        return string.format("资源文件 %s 大小不符，请重试", file)
    elseif failure:find("crc error", 1, true) then
        return string.format("资源文件 %s 校验失败，请重试", file)
    end
    return "资源下载失败，请检查网络后重试"
end

-- The client reports a group's bytes as they come, about once a second, through the table that it is given here. It
-- takes the table's functions when it is given it, so the one function stays and passes the reports on.
local onBytes
UpdaterEvents = {
    onDownloadGroupProgress = function(group, downloaded)
        if onBytes then onBytes(group, downloaded) end
    end,
}
CS.ApplicationInterface.SetEventHandleTable("UpdaterEvents")

local function download(onDone, onFailure)
    local megabytes, finished, shown = 0, 0, 0
    -- Two reports come apart a little, those of the bytes and those of the files, and the bar only moves on.
    local function show(share)
        if megabytes <= 0 then return end
        share = math.min(math.max(share, shown), 1)
        shown = share
        Loading.Show(string.format("正在更新资源（%.1f / %.1f MB）", share * megabytes, megabytes), share)
    end
    local function onProgress(_, path)
        finished = finished + Resources.UpdateManager_GetFileSize(path)
        show(finished / megabytes)
    end
    local function onFinish(failure)
        onBytes = nil
        if failure then return onFailure(describe(failure)) end
        -- These very scripts may have been replaced, and only a new start runs the new ones.
        if Resources.CheckVersionDownloadBaseLua(0) then return CorvidEngine.Application.Restart() end
        onDone()
    end
    Resources.SetDownloadParam(DOWNLOAD_PASS_SECONDS, PARALLEL_DOWNLOADS)
    megabytes = Resources.SetDownloadGroup(BASE_GROUP, true, onProgress, onFinish)
    -- Nothing starts when all is up to date.
    if not Resources.StartDownloadGroup(PARALLEL_DOWNLOADS) then return onDone() end
    onBytes = function(group, downloaded)
        if group == BASE_GROUP then show(downloaded / 1048576 / megabytes) end
    end
    show(0)
end

-- The content server's address is a setting, and a cut or mistyped one is the likeliest reason that it cannot be
-- reached besides the network: the player and the log are told which setting of which file gave it.
local function unreachable(address)
    local origin = CS.AppDataModel.AppConfig_GetOrigin(CDN_SETTING)
    local file, line = (origin or ""):match("^(.*) line (%d+)$")
    EngineLog.Warning(string.format("the update list could not be fetched from '%s', the address of the setting %s (%s)",
        address:sub(1, 200), CDN_SETTING, origin or "not set in any settings file"))
    if not file then
        return string.format("无法连接更新服务器：未设置更新服务器地址（%s），请检查设置后重试", CDN_SETTING)
    end
    return string.format("无法连接更新服务器，请检查网络后重试\n地址取自 %s 第 %s 行的设置 %s", file, line, CDN_SETTING)
end

function Updater.Run(onDone)
    local function onFailure(caption)
        Loading.OfferRetry(caption, function() Updater.Run(onDone) end)
    end

    local address = CS.AppDataModel.AppConfig_GetString(CDN_SETTING, "")
    Loading.Show("正在检查更新...", 0)
    Resources.SetCDNBaseURL(address)
    Resources.DownloadFileListManifest(address .. "/assetbundleServerInfo.bytes", function(failure)
        local disk = failure and unwritten()
        if disk then
            return onFailure(disk)
        elseif failure and isUntrusted(failure) then
            return onFailure(UNTRUSTED)
        elseif failure and failure:find("the update list is not signed by the studio", 1, true) then
            return onFailure("更新服务器上的资源列表未经发行方签名或已被改动，已拒绝使用，请稍后重试")
        elseif failure and failure:find("the download is too slow", 1, true) then
            return onFailure("资源列表下载过慢，30 秒内几乎没有进展，请检查网络后重试")
        elseif failure and failure:find("the update list is damaged", 1, true) then
            return onFailure("更新服务器上的资源列表已损坏，请稍后重试")
        elseif failure then
            return onFailure(unreachable(address))
        end
        download(onDone, onFailure)
    end)
end

return Updater
