-- The roll of heroes. The stand-in server has no such thing, so its thousand names are made up from their ranks.
-- The hero chosen last, the first at the start, stands beside the roll in the look of the rank: odd ranks in blue, even
-- ranks in red, and the first in gold.
local Menu = require "lua.hud.menu"

local RankingWindow = require("lua.core.window").Define("ui/ranking.ab")

local Child = { Ranks = 0, Detail = 1, ChampionName = 2 }
local Row = { Rank = 0, Name = 1, Power = 2 }
local COUNT, ROW_HEIGHT = 1000, 48
local MEDAL_COLORS = { "#ffd24a", "#dfe6f2", "#e0975a" }
local STAGE = "ui/champion.ab"
local BLUE, RED = 1, 2
-- Turned a little from the camera, which looks along the stage's forward.
local FACING = 200
local FIRST_LOOK = "gold"
local FAMILY_NAMES = { "李", "沈", "慕容", "叶", "苏", "陆", "萧", "顾", "林", "上官", "白" }
local FIRST_WORDS = { "青", "无", "长", "听", "惊", "寒", "归", "若", "云" }
local LAST_WORDS = { "风", "雪", "歌", "舟", "鸿", "霜", "尘", "岚", "川", "月", "竹", "衣", "弦" }

local function heroAt(rank)
    local function pick(words) return words[rank % #words + 1] end
    local power = 1200 + math.floor(980000 / math.sqrt(rank))
    return pick(FAMILY_NAMES) .. pick(FIRST_WORDS) .. pick(LAST_WORDS), CS.UIHelper.FormatToThousands(power)
end

local List = {}

local function showHero(rank)
    local window = RankingWindow
    local model = rank % 2 == 1 and BLUE or RED
    if window.champion then
        window.champion:ChangeModel(model)
    else
        window.champion = CS.UIActor.Create(STAGE, model)
        window.champion:SetRotation(0, FACING, 0)
        window.champion:ShowInWindow(window.ui.transform)
    end
    window.champion:AddShaderName(rank == 1 and FIRST_LOOK or "")
    window.ui:SetChildText(Child.ChampionName, string.format("第 %d 名 %s", rank, (heroAt(rank))))
end

function List:OnSetCellView(rank, _, row)
    local name, power = heroAt(rank)
    row:SetChildText(Row.Rank, tostring(rank))
    CS.UIHelper.ChangeTextColor(row:GetChildGameObject(Row.Rank), MEDAL_COLORS[rank] or "#9fb0d6")
    row:SetChildText(Row.Name, name)
    row:SetChildText(Row.Power, power)
end

function List:CellCall(rank)
    RankingWindow:Say(string.format("第 %d 名 %s，战力 %s", rank, heroAt(rank)))
    showHero(rank)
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
    showHero(1)
end

-- The hero and its stage go with the window.
function RankingWindow:OnClosing()
    self.champion:DestroySelf()
    self.champion = nil
end

function RankingWindow:OnLast()
    self.list:JumpToDataIndex(COUNT - 1, 0, 0, true, CorvidEngine.Tweening.Ease.OutCubic, 0.5)
end

function RankingWindow:Say(text)
    if self.ui then self.ui:SetChildText(Child.Detail, text) end
end

return RankingWindow
