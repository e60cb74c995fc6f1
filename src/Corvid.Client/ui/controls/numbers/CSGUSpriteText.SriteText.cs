using CorvidEngine.UI;

namespace CSGUI;

public partial class CSGUSpriteText
{
    /// <summary>One digit of a sprite text: an object made from the template once, which goes back to the shared queue when it is not needed.</summary>
    public sealed class SriteText
    {
        public GameObject? _obj;

        /// <summary>The digit shown; -1 for none.</summary>
        public int _value = -1;

        /// <summary>Takes a digit from the shared queue, or makes one, and shows it under the parent.</summary>
        public static SriteText CreatSriteText(GameObject template, Transform parent, int digit)
        {
            SriteText sprite = spriteList.Count > 0 ? spriteList.Dequeue() : new SriteText();
            sprite.Init(template, parent, digit);
            return sprite;
        }

        public void Init(GameObject template, Transform parent, int digit)
        {
            Creat(template, parent);
            SetValue(digit);
        }

        /// <summary>Places the digit's object under the parent, making it from the template the first time.</summary>
        public void Creat(GameObject template, Transform parent)
        {
            // A queued digit whose object went with an unloaded scene is made again.
            if (!_obj.IsAlive())
            {
                _obj = Instantiate(template, parent);
                _value = -1;
            }
            else
                _obj.Transform.SetParent(parent, false);
            _obj.SetActive(true);
        }

        public void SetValue(int digit)
        {
            if (digit == _value || digit >= 10)
                return;

            _value = digit;
            _obj.OrNull()?.Transform.Require<Image>().OverrideSprite = _Srites[digit];
        }

        /// <summary>Hides the digit, detaches it and queues it for any sprite text.</summary>
        public void DeleSelf()
        {
            if (_obj.IsAlive())
            {
                _obj.SetActive(false);
                _obj.Transform.SetParent(null, false);
            }
            spriteList.Enqueue(this);
        }
    }
}
