using CorvidEngine.Tweening;

[ScriptExport(typeof(Transform), "CorvidEngine", Step = 1, Extensions = [typeof(TransformTweens)])]
[Members("position localPosition rotation localRotation eulerAngles localEulerAngles localScale lossyScale right")]
[Members("up forward parent root childCount siblingIndex")]
[Members("Find GetChild IsChildOf SetParent SetAsFirstSibling SetAsLastSibling SetPositionAndRotation Translate")]
[Members("Rotate RotateAround LookAt TransformPoint TransformDirection InverseTransformPoint")]
[Members("InverseTransformDirection")]
[Members("TweenMove TweenLocalMove TweenPath TweenLocalPath TweenRotate TweenLocalRotate TweenLookAt TweenScale")]
internal static partial class CorvidEngine_TransformWrap;
