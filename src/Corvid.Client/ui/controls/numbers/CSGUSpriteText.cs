using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Shows a number of 0 or more as a row of digit pictures. All of them use the pictures of the one created last.</summary>
public class CSGUSpriteText : Behaviour
{
    private static readonly Sprite?[] s_pictures = new Sprite?[10];

    /// <summary>The pictures of 0 to 9.</summary>
    public Sprite?[] Srites = new Sprite?[10];

    /// <summary>The template of a digit, with an image.</summary>
    public GameObject? o;

    // Those beyond the number's length wait, inactive, for a longer one.
    private readonly List<Image> _digits = [];
    private int? _value;

    static CSGUSpriteText() => Engine.Stopped += () => Array.Clear(s_pictures);

    public int text
    {
        get => _value.GetValueOrDefault();
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _value)
                return;

            _value = value;
            string digits = value.ToText();
            while (_digits.Count < digits.Length)
                _digits.Add(Instantiate(this.Require(o), Transform).Transform.Require<Image>());
            for (int place = 0; place < _digits.Count; place++)
            {
                _digits[place].GameObject.SetActive(place < digits.Length);
                if (place < digits.Length)
                    _digits[place].OverrideSprite = s_pictures[digits[place] - '0'];
            }
        }
    }

    protected override void OnCreated() => Array.Copy(Srites, s_pictures, Math.Min(Srites.Length, s_pictures.Length));
}
