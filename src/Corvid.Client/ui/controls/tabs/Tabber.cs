using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>A group of buttons of which one is current, and may show a sprite of its own.</summary>
public sealed class Tabber : Behaviour
{
    /// <summary>Whether a click on the current button is reported again.</summary>
    public bool moreClick;
    public bool setHight;
    public Sprite? defIamge;
    public Sprite? hightIamge;

    /// <summary>Gets the chosen button and its number.</summary>
    public Action<GameObject, int>? SetBtnCall { get; set; }
    public GameObject? curObj;

    public void AddBtn(GameObject obj, int data)
    {
        if (obj.TryGetComponent(out TouchEvent? _))
            return;

        obj.AddComponent<ShowData>().data = data;
        obj.AddComponent<TouchEvent>().OnClickListen = OnBtnCallBack;
    }

    public void FocusOn(GameObject obj) => OnBtnCallBack(obj);

    public void SetHightLight(Sprite? def, Sprite? hl) => (setHight, defIamge, hightIamge) = (true, def, hl);

    public void OnBtnCallBack(GameObject obj)
    {
        if (SetBtnCall is not null && (moreClick || obj != curObj))
            CallBackHandle(obj);
    }

    public void CallBackHandle(GameObject obj)
    {
        Paint(defIamge);
        SetBtnCall?.Invoke(obj, obj.Transform.Require<ShowData>().data);
        curObj = obj;
        Paint(hightIamge);
    }

    private void Paint(Sprite? sprite)
    {
        if (setHight && defIamge.IsAlive() && curObj.IsAlive())
            curObj.Transform.Require<Image>().Sprite = sprite;
    }
}
