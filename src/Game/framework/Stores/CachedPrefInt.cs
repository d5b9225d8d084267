using QV;

namespace Atelier;

/// <summary>
/// An int preference read once and then kept: a write sets the copy and the store together. A missing key takes the
/// default without writing it; a default that cannot be known yet (its table not loaded) is not kept, so a later read
/// can still find it.
/// </summary>
internal sealed class CachedPrefInt
{
    private readonly string _key;
    private readonly Func<int?> _default;
    private int? _value;

    public CachedPrefInt(string key, int defaultValue) : this(key, () => defaultValue)
    {
    }

    public CachedPrefInt(string key, Func<int?> defaultValue)
    {
        _key = key;
        _default = defaultValue;
    }

    public int Value
    {
        get
        {
            if (_value is { } value) return value;
            const int Missing = int.MinValue;
            var stored = PrefsData.Instance.GetInt(_key, Missing);
            if (stored != Missing) return (_value = stored).Value;
            if (_default() is not { } fallback) return 0;
            return (_value = fallback).Value;
        }
        set
        {
            _value = value;
            PrefsData.Instance.SetInt(_key, value);
        }
    }
}
