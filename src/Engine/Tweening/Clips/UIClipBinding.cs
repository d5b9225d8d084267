/*
 * Checks a track once in Create, which sorts its keys and resolves its node and setter, so Apply
 * only has to find the keys around a time and pass the setter held or blended values. A track that
 * fails the checks yields null and a warning.
 */
namespace Atelier.Engine.Tweening;

/// <summary>A clip track made ready to play on a node: its keys in time order and its setter.</summary>
internal sealed class UIClipBinding
{
    private readonly float[][] _keys;
    private readonly float[] _values;
    private readonly Action<float[]> _apply;
    private readonly bool _stepped;

    private UIClipBinding(float[][] keys, Action<float[]> apply, bool stepped)
    {
        _keys = keys;
        // Refilled by each Apply, so a setter must not keep the array.
        _values = new float[keys[0].Length - 1];
        _apply = apply;
        _stepped = stepped;
    }

    /// <summary>The track bound under <paramref name="root"/>, or null (logged once) when it cannot play.</summary>
    public static UIClipBinding? Create(Node root, UIClipTrack track, string clip)
    {
        string problem;
        // Null and time-only keys drop out here; the count comparison below then rejects the whole
        // track.
        var keys = track.Keys.Where(k => k is { Length: > 1 }).OrderBy(k => k[0]).ToArray();
        var node = root.Find(track.Path);
        if (keys.Length == 0 || keys.Length != track.Keys.Count || keys.Any(k => k.Length != keys[0].Length))
            problem = "its keys must each hold a time and the same number of values";
        else if (node == null)
            problem = "no such node";
        else
        {
            var apply = UIClipProperty.Bind(node, track.Property, keys[0].Length - 1, out var stepped, out problem);
            if (apply != null) return new UIClipBinding(keys, apply, stepped || track.Stepped);
        }
        Log.WarningOnce($"clip-track-{clip}-{track.Path}-{track.Property}",
            $"clip '{clip}' on '{root.Path}': track '{track.Path}' {track.Property} skipped: {problem}");
        return null;
    }

    public void Apply(float time)
    {
        // Ends as the number of keys at or before time; of keys sharing a time, the last wins.
        var next = 0;
        while (next < _keys.Length && _keys[next][0] <= time) next++;
        if (next == 0 || next == _keys.Length || _stepped)
        {
            var key = _keys[System.Math.Max(0, next - 1)];
            Array.Copy(key, 1, _values, 0, _values.Length);
        }
        else
        {
            var a = _keys[next - 1];
            var b = _keys[next];
            // The divisor is above zero, as b lies after time and a does not. Values 0.5 at 0 s
            // and 1.1 at 0.3 s give 0.8 at 0.15 s.
            var t = (time - a[0]) / (b[0] - a[0]);
            for (var i = 0; i < _values.Length; i++) _values[i] = a[i + 1] + (b[i + 1] - a[i + 1]) * t;
        }
        _apply(_values);
    }
}
