namespace QV;

/// <summary>The named colours of the coloured log; the text form is the colour in hexadecimal.</summary>
public sealed class LogColor
{
    private static readonly string[] Hex = ["#FF69B4", "#DC143C", "#FF00FF", "#00BFFF", "#00FFFF", "#00FF00", "#FFFF00"];

    public static readonly LogColor HotPink = new(0);
    public static readonly LogColor Crimson = new(1);
    public static readonly LogColor Magenta = new(2);
    public static readonly LogColor DeepSkyBlue = new(3);
    public static readonly LogColor Cyan = new(4);
    public static readonly LogColor Green = new(5);
    public static readonly LogColor Yellow = new(6);

    public LogColor(int number) => Number = number;

    public int Number { get; }

    /// <summary>"#RRGGBB"; a number outside the seven colours gives the empty text.</summary>
    public override string ToString() => Number >= 0 && Number < Hex.Length ? Hex[Number] : "";
}
