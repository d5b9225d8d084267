namespace QV;

/// <summary>The framework's time holder. It keeps nothing: the game's wall clock is <see cref="Atelier.GameClock"/>.</summary>
public class TIO_TimeManager : SingleTon<TIO_TimeManager>
{
}
