/*
 * Drives a sliding switch. OnFirstFrame records the knob's two end positions and starts listening
 * for clicks; a click goes through Troggle to Slide, which stores the new state and sets up a move
 * that OnFrame carries out. The state therefore changes when the slide begins, the sprite and
 * label only when it ends. SelectOpen and SelectClose rely on the end positions, which are not
 * known before the first frame.
 */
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

    /// <summary>Canvas units a second.</summary>
    public float _moveSpeed = 60f;
    public bool _isOpen;

    private Vector3 _orgPosition;
    private Vector3 _endPosition;
    private Transform? _buttonTrans;
    private bool _isMoving;
    private Vector3 _startPosition;
    private Vector3 _targetPosition;
    private float _totalTime;
    private float _passTime;

    public bool IsSelect() => _isOpen;

    /// <summary>Stores the state without moving the knob.</summary>
    public void SetSelect(bool isOpen) => _isOpen = isOpen;

    public void Troggle()
    {
        if (_isOpen)
            SelectClose();
        else
            SelectOpen();
    }

    public void SelectOpen() => Slide(true, _endPosition);

    public void SelectClose() => Slide(false, _orgPosition);

    /// <summary>Stops listening to the knob.</summary>
    public void Destroy() => this.Require(_button).Clicked.RemoveListener(Troggle);

    protected override void OnFirstFrame()
    {
        Button knob = this.Require(_button);
        knob.Clicked.AddListener(Troggle);
        _buttonTrans = knob.Transform;
        _orgPosition = _buttonTrans.LocalPosition;
        _endPosition = _orgPosition + new Vector3(_moveDistance.X, _moveDistance.Y, 0f);
        // Applies the state set so far. For a closed switch the slide has no length, so the next
        // OnFrame only sets the sprite and label.
        if (_isOpen)
            SelectOpen();
        else
            SelectClose();
    }

    protected override void OnFrame()
    {
        if (!_isMoving || !_buttonTrans.IsAlive())
            return;

        _passTime += Time.Delta;
        // A slide of no length has a total time of 0 and fails this test, so it never reaches the
        // division.
        if (_passTime < _totalTime)
        {
            float along = _ease.Evaluate(_passTime / _totalTime);
            _buttonTrans.LocalPosition = _targetPosition * along + _startPosition * (1f - along);
            return;
        }

        (_isMoving, _passTime) = (false, 0f);
        _buttonTrans.LocalPosition = _targetPosition;
        this.Require(_button).Image.OrNull()?.Sprite = _isOpen ? _selectSprite : _unSelectSprite;
        _title.OrNull()?.Content = _isOpen ? _selectTitle : _unselectTitle;
    }

    private void Slide(bool isOpen, Vector3 target)
    {
        _isOpen = isOpen;
        // Starting from where the knob is now lets a click in mid-slide turn it back without a
        // jump.
        _startPosition = this.Require(_button).Transform.LocalPosition;
        _targetPosition = target;
        _passTime = 0f;
        // The time follows the distance left: 30 units at a speed of 60 take half a second.
        _totalTime = Vector3.Distance(_startPosition, _targetPosition) / _moveSpeed;
        _isMoving = true;
    }
}
