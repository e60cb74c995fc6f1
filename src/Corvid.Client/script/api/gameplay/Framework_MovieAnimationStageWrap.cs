[ScriptExport(typeof(Framework.MovieAnimationStage), "CS")]
[Members("ScheduleInput BindOnPlayback BindBattleComplete RunBattleAnimation MoveActor JumpMovie")]
internal static partial class Framework_MovieAnimationStageWrap;
