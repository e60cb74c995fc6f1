/*
 * Makes engine vector, quaternion and layer operations callable from scripts: attributes name the
 * members to export, and the static methods wrap instance properties and operators as plain
 * functions.
 */
namespace Corvid.Scripting;

// The harder sums of the value types, which luabase.lua leaves to the engine so that both sides agree.

[ScriptExport(typeof(Vector3), Library = true)]
[Members("Angle SignedAngle Project ProjectOnPlane Reflect Slerp RotateTowards")]
internal static partial class Vector3Export;

[ScriptExport(typeof(Quaternion), Library = true)]
[Members("Euler AngleAxis LookRotation FromToRotation Dot Angle Lerp Slerp RotateTowards")]
internal static partial class QuaternionExport
{
    public static Quaternion Inverse(Quaternion rotation) => rotation.Inverse;

    public static Vector3 ToEulerAngles(Quaternion rotation) => rotation.EulerAngles;

    /// <summary>
    /// The operands keep their order because quaternion products do not commute: swapping them
    /// gives a different rotation.
    /// </summary>
    public static Quaternion Multiply(Quaternion first, Quaternion second) => first * second;

    public static Vector3 Multiply(Quaternion rotation, Vector3 vector) => rotation * vector;
}

[ScriptExport(typeof(LayerMask), Library = true)]
[Members("GetMask=Of")]
internal static partial class LayerMaskExport
{
    public static int NameToLayer(string name) => Layers.NameToLayer(name);
}
