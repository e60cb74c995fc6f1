function Main() end

function OnLevelWasLoaded() end
