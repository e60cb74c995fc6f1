-- The roll of heroes. The stand-in server has no such thing, so its thousand names are made up from their ranks.
local Menu = require "lua.hud.menu"

local RankingWindow = require("lua.core.window").Define("ui/ranking.ab")

local Child = { Ranks = 0, Detail = 1 }
local Row = { Rank = 0, Name = 1, Power = 2 }
local COUNT, ROW_HEIGHT = 1000, 48
local MEDAL_COLORS = { "#ffd24a", "#dfe6f2", "#e0975a" }
local FAMILY_NAMES = { "李", "沈", "慕容", "叶", "苏", "陆", "萧", "顾", "林", "上官", "白" }
local FIRST_WORDS = { "青", "无", "长", "听", "惊", "寒", "归", "若", "云" }
local LAST_WORDS = { "风", "雪", "歌", "舟", "鸿", "霜", "尘", "岚", "川", "月", "竹", "衣", "弦" }

local function heroAt(rank)
    local function pick(words) return words[rank % #words + 1] end
    local power = 1200 + math.floor(980000 / math.sqrt(rank))
    return pick(FAMILY_NAMES) .. pick(FIRST_WORDS) .. pick(LAST_WORDS), CS.UIHelper.FormatToThousands(power)
end

local List = {}

function List:OnSetCellView(rank, _, row)
    local name, power = heroAt(rank)
    row:SetChildText(Row.Rank, tostring(rank))
    CS.UIHelper.ChangeTextColor(row:GetChildGameObject(Row.Rank), MEDAL_COLORS[rank] or "#9fb0d6")
    row:SetChildText(Row.Name, name)
    row:SetChildText(Row.Power, power)
end

function List:CellCall(rank)
    RankingWindow:Say(string.format("第 %d 名 %s，战力 %s", rank, heroAt(rank)))
end

function List:OnScrollEndCall()
    RankingWindow:Say("已经到榜尾了")
end

function RankingWindow.Start()
    Menu.Add { name = "Ranking", text = "英雄榜", icon = "star", onClick = function() RankingWindow:Toggle() end }
end

function RankingWindow:OnOpen()
    self.list = self.ui:GetChildRecyclingScrollerLua(Child.Ranks)
    CS.BindWindow(self.list, List)
    self.list:InitData(COUNT, ROW_HEIGHT)
    self:Say(string.format("共 %d 位英雄上榜", COUNT))
end

function RankingWindow:OnLast()
    self.list:JumpToDataIndex(COUNT - 1, 0, 0, true, CorvidEngine.Tweening.Ease.OutCubic, 0.5)
end

function RankingWindow:Say(text)
    if self.ui then self.ui:SetChildText(Child.Detail, text) end
end

return RankingWindow
