namespace ConfigData;

/// <summary>Has a row for each buff effect type that is reported to the scripts.</summary>
[Table]
public partial class buff_effect_lua_should_care : RawData<int>;
