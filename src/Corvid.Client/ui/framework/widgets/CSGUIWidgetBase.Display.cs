/*
 * Forwards display requests to a RawImageEx, which shows a model, or to a CSGUIPointLineMap, both
 * found by child index. The model operations differ mainly in how the subject is named, by a long
 * handle or an int model id with optional weapon and wing ids, and in which placement values the
 * caller may choose. All of them end in an overload of SetTarget, and the shorter ones fill in
 * fixed values for what they leave out. No state is kept here.
 */
using Lua;

namespace CSGUI;

// The operations on children that show a model or a progress map.
public partial class CSGUIWidgetBase
{
    /// <summary>
    /// Fixes the rotation and the last argument at 0. SetChildRawImageExInfo takes the rotation
    /// from its caller and passes -1 last, so the two are not interchangeable even at rotation 0.
    /// </summary>
    public void SetChildRawImageEx(int index, long handle, float size, float offsetX, float offsetY) =>
        Child<RawImageEx>(index).SetTarget(handle, size, offsetX, offsetY, 0f, 0);

    public void SetChildRawImageExInfo(
        int index,
        long handle,
        float size,
        float offsetX,
        float offsetY,
        float rotation
    ) => Child<RawImageEx>(index).SetTarget(handle, size, offsetX, offsetY, rotation, -1);

    public void SetChildRawImageExHandle(
        int index,
        long handle,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID,
        int layer,
        Vector3 rootOffset
    ) => Child<RawImageEx>(index).SetTarget(handle, size, position, rotation, animationID, layer, rootOffset);

    public void SetChildRawImageExModel(int index, int modelID, float size, float offsetX, float offsetY) =>
        Child<RawImageEx>(index).SetTarget(modelID, size, offsetX, offsetY, 0f, 0);

    /// <summary>
    /// Rotation and animation are fixed at 0 and only the layer is open. The model, weapon and wing
    /// ids are neighbouring ints, so swapping them still compiles.
    /// </summary>
    public void SetChildRawImageExModel(
        int index,
        int modelID,
        int weaponId,
        int wingId,
        float size,
        float offsetX,
        float offsetY,
        int layer
    ) => Child<RawImageEx>(index).SetTarget(modelID, weaponId, wingId, size, offsetX, offsetY, 0f, 0, layer);

    /// <summary>
    /// The full form: position and rotation are vectors here, where the shorter overloads take two
    /// offsets.
    /// </summary>
    public void SetChildRawImageExModel(
        int index,
        int modelID,
        int weaponId,
        int wingId,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID,
        int layer,
        Vector3 rootOffset
    ) =>
        Child<RawImageEx>(index)
            .SetTarget(modelID, weaponId, wingId, size, position, rotation, animationID, layer, rootOffset);

    public void SetChildRawImageExModelInfo(
        int index,
        int modelID,
        float size,
        float offsetX,
        float offsetY,
        float rotation,
        int animationID
    ) => Child<RawImageEx>(index).SetTarget(modelID, size, offsetX, offsetY, rotation, animationID);

    /// <summary>
    /// Differs from the overload above only in handing on a root offset as well.
    /// </summary>
    public void SetChildRawImageExModelInfo(
        int index,
        int modelID,
        float size,
        float offsetX,
        float offsetY,
        float rotation,
        int animationID,
        Vector3 rootOffset
    ) => Child<RawImageEx>(index).SetTarget(modelID, size, offsetX, offsetY, rotation, animationID, rootOffset);

    public void SetChildRawImageExModelInfo(
        int index,
        int modelID,
        int weaponId,
        int wingId,
        float size,
        float offsetX,
        float offsetY,
        float rotation,
        int animationID,
        Vector3 rootOffset
    ) =>
        Child<RawImageEx>(index)
            .SetTarget(modelID, weaponId, wingId, size, offsetX, offsetY, rotation, animationID, rootOffset);

    /// <summary>
    /// Looked up through GetChildComponent and OrNull, unlike its neighbours, so a missing or
    /// destroyed image makes this a no-op.
    /// </summary>
    public void SelfDestoryAsset(int index) => GetChildComponent<RawImageEx>(index).OrNull()?.SelfDestoryAsset();

    public void SetChildRawImageExBloomEnable(int index, bool value) =>
        Child<RawImageEx>(index).SetBloomEffectEnable(value);

    /// <summary>
    /// Only hands over the parameters; switching the effect on or off is a separate call to
    /// SetChildRawImageExBloomEnable.
    /// </summary>
    public void SetChildRawImageExBloomParams(
        int index,
        float intensity,
        int bloomType,
        int resolution,
        int blurType
    ) => Child<RawImageEx>(index).SetBloomEffectParams(intensity, bloomType, resolution, blurType);

    public void RawImageUseSkill(int index, int skillId) => Child<RawImageEx>(index).UseSkill(skillId);

    /// <summary>
    /// ActiveCount is not derived from the array's length, so the caller must keep the two in step.
    /// </summary>
    public void SetPointLineMap(int index, DataProp[] PointData, int ActiveCount) =>
        Child<CSGUIPointLineMap>(index).SetPointData(PointData, ActiveCount);

    public void SetMapHL(int index, int ActiveNum) => Child<CSGUIPointLineMap>(index).SetHL(ActiveNum);

    /// <summary>
    /// The first index picks the map among the widget's children and MapIndex the element within
    /// it. The result may be null, so callers must check it.
    /// </summary>
    public GameObject? GetMapElement(int index, int MapIndex, bool isPoint) =>
        Child<CSGUIPointLineMap>(index).GetElement(MapIndex, isPoint);
}
