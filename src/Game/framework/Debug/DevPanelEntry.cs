using QV;

namespace Atelier;

/// <summary>
/// A panel the developer tools can open: its registry name, how to open it (with made-up arguments where it needs
/// some), and whether the developer panel lists it because nothing in the game opens it.
/// </summary>
public sealed class DevPanelEntry
{
    public DevPanelEntry(string name, bool listed, Action open)
    {
        Name = name;
        Listed = listed;
        Open = open;
    }

    /// <summary>The name the panel is registered and closed by ("SetPanel").</summary>
    public string Name { get; }

    /// <summary>Shown as a button of the developer panel.</summary>
    public bool Listed { get; }

    public Action Open { get; }

    /// <summary>Further pictures the tour takes of the open panel: each step's name, and what it does first.</summary>
    public IReadOnlyList<(string Name, Action Step)> Shots { get; init; } = [];

    /// <summary>An entry for panel class <typeparamref name="T"/>, opened with the arguments <paramref name="args"/> makes at each opening, with the tour's further <paramref name="shots"/>.</summary>
    public static DevPanelEntry Of<T>(bool listed, Func<object[]>? args = null, IReadOnlyList<(string Name, Action Step)>? shots = null)
        where T : PanelBase, new() =>
        new(PanelController.NameOf(typeof(T)), listed, () => PanelController.Instance.Open<T>(args?.Invoke() ?? [])) { Shots = shots ?? [] };

    public void Close() => PanelController.Instance.Close(Name);
}
