using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Shows a number of 0 or more as a row of digit pictures. All of them use the pictures of the one created last.</summary>
public partial class CSGUSpriteText : Behaviour
{
    /// <summary>The digit pictures that every sprite text shows.</summary>
    public static readonly Sprite?[] _Srites = new Sprite?[10];

    /// <summary>Digits that no sprite text shows at present, detached and inactive.</summary>
    public static readonly Queue<SriteText> spriteList = new();

    /// <summary>The pictures of 0 to 9.</summary>
    public Sprite?[] Srites = new Sprite?[10];

    /// <summary>The template of a digit, with an image.</summary>
    public GameObject? o;

    /// <summary>The digits shown, the most significant first.</summary>
    public List<SriteText> _spriteTexts = [];

    // -1 until the first number, so that a first 0 is drawn too.
    private int _value = -1;

    static CSGUSpriteText() =>
        Engine.Stopped += () =>
        {
            Array.Clear(_Srites);
            spriteList.Clear();
        };

    public int text
    {
        get => _value;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _value)
                return;

            _value = value;
            int length = value.ToText().Length;
            while (_spriteTexts.Count > length)
            {
                _spriteTexts[^1].DeleSelf();
                _spriteTexts.RemoveAt(_spriteTexts.Count - 1);
            }

            int rest = value;
            for (int place = 0; place < length; place++)
            {
                int power = Power(length - 1 - place);
                int digit = rest / power;
                rest %= power;
                if (place < _spriteTexts.Count)
                    _spriteTexts[place].SetValue(digit);
                else
                    _spriteTexts.Add(SriteText.CreatSriteText(this.Require(o), Transform, digit));
            }
        }
    }

    protected override void OnCreated() => Array.Copy(Srites, _Srites, Math.Min(Srites.Length, _Srites.Length));

    private static int Power(int exponent)
    {
        int power = 1;
        for (int i = 0; i < exponent; i++)
            power *= 10;
        return power;
    }
}
