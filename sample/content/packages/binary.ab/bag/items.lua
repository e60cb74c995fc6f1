-- What each kind of item is. Quality runs from 0, white, to 5, red.
return {
    { name = "金创药", kind = "药品", icon = "icon_item_1", quality = 0, text = "行走江湖的常备伤药，可恢复少量生命。" },
    { name = "凝神露", kind = "药品", icon = "icon_item_2", quality = 1, text = "取晨露炼成，可恢复少量法力。" },
    { name = "青锋剑", kind = "武器", icon = "icon_item_3", quality = 3, text = "<color=#7fe08a>攻击 +48</color>\n青石村铁匠的得意之作，剑身泛着寒光。" },
    { name = "玄铁甲", kind = "防具", icon = "icon_item_4", quality = 2, text = "<color=#7fe08a>防御 +26</color>\n沉重，却挡得住狼牙。" },
    { name = "寒鸦戒", kind = "饰品", icon = "icon_item_5", quality = 4, text = "<color=#7fe08a>暴击 +5%</color>\n戒面刻着一只敛翅的寒鸦。" },
    { name = "魔像之心", kind = "宝石", icon = "icon_item_6", quality = 5, text = "石魔像胸中的宝石，至今仍有余温。" },
    { name = "回城卷轴", kind = "道具", icon = "icon_item_7", quality = 1, text = "卷上画着青石村的水井与老槐树。" },
    { name = "止血草", kind = "材料", icon = "icon_item_8", quality = 0, text = "村外草地上随处可见，是金创药的主料。" },
}
