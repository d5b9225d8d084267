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

    /// <summary>An entry for panel class <typeparamref name="T"/>, opened with the arguments <paramref name="args"/> makes at each opening.</summary>
    public static DevPanelEntry Of<T>(bool listed, Func<object[]>? args = null) where T : PanelBase, new() =>
        new(PanelController.NameOf(typeof(T)), listed, () => PanelController.Instance.Open<T>(args?.Invoke() ?? []));

    public void Close() => PanelController.Instance.Close(Name);
}
