using Corvid.Scripting;

namespace NetWorkUnit;

public sealed partial class NetWorkProtocolParser
{
    /// <summary>
    /// One value on its way to the scripts, taken from a pool and given back once pushed. Structures and arrays hold a
    /// list of further blocks.
    /// </summary>
    public sealed class DataBlock
    {
        public byte type;
        public string name = "";

        // Numbers and 64-bit values are kept unboxed, so that a received message allocates no block values.
        private double _number;
        private long _wide;
        private object? _data;

        /// <summary>A boxed number, a string, or for a structure or an array the list of its blocks.</summary>
        public object? data
        {
            get =>
                (eDataType)type switch
                {
                    eDataType.Bool => _number != 0,
                    (>= eDataType.Char and <= eDataType.UInt) or eDataType.Float => _number,
                    eDataType.Int64 => _wide,
                    eDataType.UInt64 => (ulong)_wide,
                    _ => _data,
                };
            set
            {
                (_number, _wide, _data) = (0, 0, null);
                switch (value)
                {
                    case bool flag:
                        _number = flag ? 1 : 0;
                        break;
                    case long wide:
                        _wide = wide;
                        break;
                    case ulong wide:
                        _wide = (long)wide;
                        break;
                    case IConvertible number when value is not string:
                        _number = number.ToDouble(System.Globalization.CultureInfo.InvariantCulture);
                        break;
                    default:
                        _data = value;
                        break;
                }
            }
        }

        /// <summary>The list of a structure or an array; made when first asked for.</summary>
        public List<DataBlock> Items => _data as List<DataBlock> ?? (List<DataBlock>)(_data = new List<DataBlock>());

        /// <summary>An emptied block from the pool, or a new one.</summary>
        public static DataBlock GetDataBlock(byte type)
        {
            DataBlock block = _pool.TryPop(out DataBlock? free) ? free : new DataBlock();
            block.type = type;
            return block;
        }

        public void SetNumber(double value) => _number = value;

        public void SetWide(long value) => _wide = value;

        public void Recycle()
        {
            // A structure's or an array's list goes back with the blocks it held.
            if (_data is List<DataBlock> items)
            {
                foreach (DataBlock item in items)
                    item.Recycle();
                items.Clear();
            }
            (type, name, _number, _wide) = (0, "", 0, 0);
            if (_data is not List<DataBlock>)
                _data = null;
            _pool.Push(this);
        }

        /// <summary>Pushes the value as the call's next argument, and gives the block back.</summary>
        public void Push(LuaCall call) => Push(call.Stack);

        /// <summary>Pushes the value as its type code says, and gives the block back.</summary>
        public void Push(LuaStack stack)
        {
            stack.Reserve(3);
            switch ((eDataType)type)
            {
                case eDataType.Bool:
                    stack.Push(_number != 0);
                    break;
                case (>= eDataType.Char and <= eDataType.UInt) or eDataType.Float:
                    stack.Push(_number);
                    break;
                case eDataType.Int64:
                    stack.Push(_wide);
                    break;
                case eDataType.UInt64:
                    stack.Push((ulong)_wide);
                    break;
                case eDataType.String:
                    stack.Push(_data as string ?? "");
                    break;
                case eDataType.Struct or eDataType.Array:
                    PushList(stack, named: (eDataType)type == eDataType.Struct);
                    break;
                default:
                    stack.PushNil();
                    break;
            }
            Recycle();
        }

        private void PushList(LuaStack stack, bool named)
        {
            if (_data is not List<DataBlock> items)
            {
                stack.Push(0);
                return;
            }
            stack.NewTable(arraySize: named ? 0 : items.Count, hashSize: named ? items.Count : 0);
            for (int index = 0; index < items.Count; index++)
            {
                string key = items[index].name;
                items[index].Push(stack);
                if (named)
                    stack.RawSet(-2, key);
                else
                    stack.RawSet(-2, index + 1);
            }
            // The blocks went back as they were pushed.
            items.Clear();
        }
    }
}
