/*
 * Passes labels, values and icons to the attribute fields among a widget's children, which are
 * picked by index. Plain text needs only a CSGUIAttrFieldBase, while numbers, comparisons and
 * icons need a CSGUIAttrField. The longer operations are built from the shorter ones and look the
 * child up again at each step, so the index must mean the same child throughout.
 */
namespace CSGUI;

public partial class CSGUIWidgetBase
{
    public void SetChildAttrValue(int index, string? value) => Child<CSGUIAttrFieldBase>(index).SetValue(value);

    public void SetChildAttr(int index, string? lab, string? val)
    {
        Child<CSGUIAttrFieldBase>(index).SetLabel(lab);
        SetChildAttrValue(index, val);
    }

    public void SetChildAttrFloatValue(int index, float value, bool animated) =>
        Child<CSGUIAttrField>(index).SetFloatValue(value, animated);

    public void SetChildAttrLabelAndFloatValue(int index, string? labelName, float value, bool animated)
    {
        SetChildAttrFloatValue(index, value, animated);
        Child<CSGUIAttrField>(index).SetLabel(labelName);
    }

    public void SetChildAttrCompareFloatValue(int index, float fBase, float fTarget) =>
        Child<CSGUIAttrField>(index).SetCompareFloatValue(fBase, fTarget);

    public void SetChildAttrInitValue(int index, float fBase, float fTarget) =>
        Child<CSGUIAttrField>(index).InitCompareFloatValue(fBase, fTarget);

    public void SetChildAttrInitLabelIcon(int index, string? labelName, string? attrName)
    {
        CSGUIAttrField field = Child<CSGUIAttrField>(index);
        field.SetAttrIcon(attrName);
        field.SetLabel(labelName);
    }

    public void SetChildAttrInitValueAndIcon(int index, string? labelName, string? attrName, float fBase, float fTarget)
    {
        SetChildAttrInitLabelIcon(index, labelName, attrName);
        SetChildAttrInitValue(index, fBase, fTarget);
    }

    public void SetChildAttrInitLabelAndValue(int index, string? labelName, float fBase, float fTarget)
    {
        Child<CSGUIAttrField>(index).SetLabel(labelName);
        SetChildAttrInitValue(index, fBase, fTarget);
    }

    public void SetChildAttrInitLabelAndValueWithPercent(
        int index,
        string? labelName,
        float fBase,
        float fTarget,
        bool percent
    )
    {
        CSGUIAttrField field = Child<CSGUIAttrField>(index);
        // One string goes to all four formats, so passing false also takes off a percent sign set
        // by an earlier call. They are set before the values are handed over. The sign is only
        // appended: 12 is formatted as "12%", and a fraction such as 0.12 is not scaled to 12.
        field.DifFormatGT = field.DifFormatLS = field.DifFormatEQ = field.ValueFormat = percent ? "{0}%" : "{0}";
        SetChildAttrInitLabelAndValue(index, labelName, fBase, fTarget);
    }
}
