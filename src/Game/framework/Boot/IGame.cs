namespace QV;

/// <summary>The start-up interface of the game: the launcher makes its one implementation and calls it.</summary>
public interface IGame
{
    void InitGame();
}
