namespace QV;

/// <summary>What the second argument of a toast is.</summary>
public enum ToastType
{
    /// <summary>The id of a language text (an int).</summary>
    LangID = 0,

    /// <summary>The text itself.</summary>
    Text = 1,
}
