namespace Atelier.Engine.UI;

/// <summary>Which characters an input field accepts. All but Standard are single-line.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,

    /// <summary>Digits, one decimal point, a minus sign only in front.</summary>
    DecimalNumber,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,
}
