namespace QV;

/// <summary>How a user property is written.</summary>
public enum PropertyType
{
    /// <summary>Only when the property has no value yet.</summary>
    Once = 0,

    /// <summary>Overwrites the value.</summary>
    Replace = 1,

    /// <summary>Adds the number to the stored number.</summary>
    Add = 2,
}
