namespace Atelier.Engine.Platform.Fakes;

/// <summary>
/// Answers picks with <see cref="NextPath"/> (null: the player cancels). With <see cref="AnswerAtOnce"/>
/// off, requests wait until <see cref="Answer"/>.
/// </summary>
public sealed class FakeImagePicker : IImagePicker
{
    private readonly Queue<Action<string?>> _waiting = new();

    public string? NextPath { get; set; }
    public bool AnswerAtOnce { get; set; } = true;
    public List<(string Title, string MimeType)> Requests { get; } = new();
    public int WaitingCount => _waiting.Count;

    public void PickImage(string title, string mimeType, Action<string?> onPicked)
    {
        Requests.Add((title, mimeType));
        if (AnswerAtOnce) onPicked(NextPath);
        else _waiting.Enqueue(onPicked);
    }

    /// <summary>Answers the oldest waiting request.</summary>
    public void Answer(string? path)
    {
        if (_waiting.Count == 0) throw new InvalidOperationException("no pick is waiting");
        _waiting.Dequeue()(path);
    }
}
