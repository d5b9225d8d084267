/*
 * Appends shares to a list in call order, without opening the file, for tests to read.
 */
namespace Atelier.Engine.Platform.Fakes;

/// <summary>Records every share.</summary>
public sealed class FakeShareService : IShareService
{
    public List<(string Path, string Subject, string Text)> Shares { get; } = new();

    public void ShareFile(string path, string subject, string text) => Shares.Add((path, subject, text));
}
