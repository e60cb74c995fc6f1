using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

/// <summary>An on/off switch whose knob slides across, and changes its sprite and label when it arrives.</summary>
public class TroggleButton : Behaviour
{
    public Button? _button;
    public Text? _title;
    public Sprite? _selectSprite;
    public Sprite? _unSelectSprite;
    public string _selectTitle = "开";
    public string _unselectTitle = "关";

    /// <summary>From the off position, where the template has the knob, to the on position.</summary>
    public Vector2 _moveDistance;
    public Ease _ease = Ease.Linear;
    public float _moveSpeed = 60f;
    public bool _isOpen;

    private Vector3? _offPosition;
    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed;
    private bool _isMoving;

    private Button Knob => this.Require(_button);

    public bool IsSelect() => _isOpen;

    /// <summary>Stores the state without moving the knob.</summary>
    public void SetSelect(bool isOpen) => _isOpen = isOpen;

    public void Troggle() => Slide(!_isOpen);

    public void SelectOpen() => Slide(true);

    public void SelectClose() => Slide(false);

    /// <summary>Stops listening to the knob.</summary>
    public void Destroy() => Knob.Clicked.RemoveListener(Troggle);

    protected override void OnFirstFrame()
    {
        Knob.Clicked.AddListener(Troggle);
        Slide(_isOpen);
    }

    protected override void OnFrame()
    {
        if (!_isMoving)
            return;

        _elapsed += Time.Delta;
        float duration = Vector3.Distance(_from, _to) / _moveSpeed;
        _isMoving = _elapsed < duration;
        Knob.Transform.LocalPosition = _isMoving
            ? Vector3.LerpUnclamped(_from, _to, _ease.Evaluate(_elapsed / duration))
            : _to;
        if (_isMoving)
            return;

        Knob.Image.OrNull()?.Sprite = _isOpen ? _selectSprite : _unSelectSprite;
        _title.OrNull()?.Content = _isOpen ? _selectTitle : _unselectTitle;
    }

    private void Slide(bool isOpen)
    {
        _from = Knob.Transform.LocalPosition;
        _offPosition ??= _from;
        _to = _offPosition.Value + (isOpen ? (Vector3)_moveDistance : Vector3.Zero);
        (_isOpen, _elapsed, _isMoving) = (isOpen, 0f, true);
    }
}
