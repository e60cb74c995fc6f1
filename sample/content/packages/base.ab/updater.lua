-- Brings the packages of the base group up to the content server's release.
local Loading = require "luabase.loading"
local Resources = CS.ResourceHelper

local BASE_GROUP = 0
local PARALLEL_DOWNLOADS = 4

local Updater = {}

-- A file that could not be written is told with its folder and what to do, by the client.
local function unwritten()
    return CS.WritableFolder.TakeFault()
end

-- Tells the player what kind of failure stopped the download; the log has the whole reason.
local function describe(failure)
    local file = failure:match("^([^;]*);") or ""
    local disk = unwritten()
    if disk then return disk end
    if failure:find("wrong filesize", 1, true) then
        return string.format("资源文件 %s 大小不符，请重试", file)
    elseif failure:find("crc error", 1, true) then
        return string.format("资源文件 %s 校验失败，请重试", file)
    end
    return "资源下载失败，请检查网络后重试"
end

local function download(onDone, onFailure)
    local megabytes
    local function onProgress(share)
        Loading.Show(string.format("正在更新资源（共 %.1f MB）", megabytes), share)
    end
    local function onFinish(failure)
        if failure then return onFailure(describe(failure)) end
        -- These very scripts may have been replaced, and only a new start runs the new ones.
        if Resources.CheckVersionDownloadBaseLua(0) then return CorvidEngine.Application.Restart() end
        onDone()
    end
    megabytes = Resources.SetDownloadGroup(BASE_GROUP, true, onProgress, onFinish)
    -- Nothing starts when all is up to date.
    if not Resources.StartDownloadGroup(PARALLEL_DOWNLOADS) then onDone() end
end

function Updater.Run(onDone)
    local function onFailure(caption)
        Loading.OfferRetry(caption, function() Updater.Run(onDone) end)
    end

    local address = CS.AppDataModel.AppConfig_GetString("sample.cdn", "")
    Loading.Show("正在检查更新...", 0)
    Resources.SetCDNBaseURL(address)
    Resources.DownloadFileListManifest(address .. "/assetbundleServerInfo.bytes", function(failure)
        local disk = failure and unwritten()
        if disk then
            return onFailure(disk)
        elseif failure and failure:find("the update list is damaged", 1, true) then
            return onFailure("更新服务器上的资源列表已损坏，请稍后重试")
        elseif failure then
            return onFailure("无法连接更新服务器，请检查网络后重试")
        end
        download(onDone, onFailure)
    end)
end

return Updater
