namespace Atelier.Engine.Desktop;

/// <summary>
/// Walks the game's panel tour: a step opens a panel (before a frame), then after <see cref="SettleFrames"/>
/// frames the screen is saved as "NN-name.png" in the folder, and the next step runs. Done when the steps are.
/// </summary>
internal sealed class TourRunner
{
    private readonly string _folder;
    private readonly IEnumerator<string> _steps;
    private readonly Func<string, bool> _save;
    private int _wait = -1;
    private int _index;

    /// <param name="save">Saves the frame just drawn to a path.</param>
    public TourRunner(string folder, IEnumerable<string> steps, Func<string, bool> save, int settleFrames)
    {
        _folder = folder;
        _steps = steps.GetEnumerator();
        _save = save;
        SettleFrames = Math.Max(1, settleFrames);
    }

    public int SettleFrames { get; }
    public bool Done { get; private set; }
    public List<string> Saved { get; } = new();

    /// <summary>Before a frame: runs the next step when the last picture was taken.</summary>
    public void BeforeFrame()
    {
        if (Done || _wait >= 0) return;
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tour step");
            more = false;
        }
        if (!more)
        {
            Done = true;
            _steps.Dispose();
            return;
        }
        _wait = SettleFrames;
    }

    /// <summary>After a frame is drawn, before it is shown: takes the picture once the step has settled.</summary>
    public void AfterFrame()
    {
        if (Done || _wait < 0) return;
        if (--_wait > 0) return;
        var name = string.Concat((_steps.Current ?? "panel").Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
        _index++;
        var path = Path.Combine(_folder, $"{_index:D2}-{name}.png");
        if (_save(path)) Saved.Add(path);
        _wait = -1;
    }
}
