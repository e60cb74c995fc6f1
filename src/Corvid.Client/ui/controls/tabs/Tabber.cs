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

    private readonly Dictionary<GameObject, int> _data = [];

    /// <summary>Gets the chosen button and its number.</summary>
    public Action<GameObject, int>? SetBtnCall { get; set; }
    public GameObject? curObj { get; private set; }

    public void AddBtn(GameObject obj, int data)
    {
        // TODO(controls): hear the click through a TouchEvent, and skip a button that already has one.
        if (_data.TryAdd(obj, data))
            obj.GetOrAddComponent<CSGUI.CSGUIPointerEvenDisapather>().onPointerClickEvent += _ => OnBtnCallBack(obj);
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
        SetBtnCall?.Invoke(obj, _data[obj]);
        curObj = obj;
        Paint(hightIamge);
    }

    private void Paint(Sprite? sprite)
    {
        if (setHight && defIamge.IsAlive() && curObj.IsAlive())
            curObj.Transform.Require<Image>().Sprite = sprite;
    }
}
