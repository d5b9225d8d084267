namespace Atelier;

/// <summary>One slot and the attachment a part puts into it.</summary>
public class AttachJsonData
{
    /// <summary>The slot's name (the file key is spelled so).</summary>
    public string soltname = "";

    public string attachname = "";
}
