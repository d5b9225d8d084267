namespace Atelier;

/// <summary>The screen the gold-for-advertisement panel was opened from; its name goes to analytics.</summary>
public enum AdCoinTransForm
{
    None = 0,
    HomePanel = 1,
    RoomPanel = 2,
    GaChaPanel = 3,
    TaskPanel = 4,
}
