namespace Atelier.Engine.Platform.Fakes;

/// <summary>A clipboard in memory; <see cref="Writes"/> lists every text put on it.</summary>
public sealed class FakeClipboard : IClipboard
{
    public string Text { get; set; } = "";
    public List<string> Writes { get; } = new();

    public string GetText() => Text;

    public void SetText(string text)
    {
        Text = text;
        Writes.Add(text);
    }
}
