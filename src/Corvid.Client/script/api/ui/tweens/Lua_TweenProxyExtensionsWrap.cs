[ScriptExport(typeof(Lua.TweenProxyExtensions), "Lua")]
[Members("DOMove DOLocalMove DOLocalMoveX DOLocalMoveY DOLocalMoveZ DOJump DOLocalJump")]
[Members("DORotate DOLocalRotate DOLookAt DOScale DOScaleX DOScaleY DOScaleZ")]
[Members("DOBlendableMoveBy DOBlendableLocalMoveBy DOBlendableRotateBy DOBlendableLocalRotateBy DOBlendableScaleBy")]
[Members("DOShakePosition DOShakeRotation DOShakeScale DOPunchPosition DOPunchRotation DOPunchScale")]
[Members("DOColor DOFade DOFillAmount DOValue DOAnchorPos DOAnchorPosX DOAnchorPosY DOSizeDelta")]
[Members("DOPlay DOPlayForward DOPlayBackwards DOPause DORestart DORewind DOKill")]
internal static partial class Lua_TweenProxyExtensionsWrap;
