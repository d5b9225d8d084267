namespace Atelier;

/// <summary>The record form of one fixed step: its number, text id, bubble position and mode.</summary>
public class GuideForm
{
    public int step;
    public int desc;
    public int posx;
    public int posy;
    public int type;
}
