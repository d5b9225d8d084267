namespace Atelier;

/// <summary>A picker cell's record; the pickers keep their state in the tables and stores instead.</summary>
public class StudioGridData
{
    public int GridID;
}
