namespace Atelier;

/// <summary>The studio's shared state that the character editor reads; the studio issue completes it.</summary>
public static class StudioStaticTool
{
    /// <summary>
    /// The scene slot being re-dressed: the studio sets it before it opens the character editor on one of the slot's
    /// characters, and the editor writes the re-dressed character back into it.
    /// </summary>
    public static ZozovOravuVidu? OriginSweetHeart
    {
        get => State.Instance.originSweetHeart;
        set => State.Instance.originSweetHeart = value;
    }

    // Held by a singleton so that a repair or a new test forgets it with every other singleton.
    private sealed class State : SingleTon<State>
    {
        public ZozovOravuVidu? originSweetHeart;
    }
}
